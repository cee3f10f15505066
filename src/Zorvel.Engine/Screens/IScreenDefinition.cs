// A screen's layout in code: builds every node and component the screen's controllers look up.
using Zorvel.Engine.Nodes;

namespace Zorvel.Engine.Screens;

public interface IScreenDefinition
{
    /// <summary>The name the screen is loaded by, such as "Main".</summary>
    string Name { get; }

    /// <summary>
    /// Builds the screen under <paramref name="root"/> (which covers the whole canvas). Components added here
    /// are created only after the whole tree is built, when the screen activates.
    /// </summary>
    void Build(Node root);
}
