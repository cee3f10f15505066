// A screen definition made from a name and a build function, for small screens and tests.
using Zorvel.Engine.Nodes;

namespace Zorvel.Engine.Screens;

public sealed class DelegateScreen(string name, Action<Node> build) : IScreenDefinition
{
    public string Name { get; } = name;
    public void Build(Node root) => build(root);
}
