// A phrase table that cannot be used, with every problem found in it.
namespace Zorvel.Engine.Services.Text;

public sealed class PhraseTableException(string source, IReadOnlyList<string> problems)
    : Exception($"{source}: " + string.Join(Environment.NewLine + $"{source}: ", problems))
{
    public string TablePath { get; } = source;

    public IReadOnlyList<string> Problems { get; } = problems;
}
