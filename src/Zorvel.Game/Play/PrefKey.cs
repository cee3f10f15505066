// One key of the preference store with the default its readers pass and the range a stored value is held to.
namespace Zorvel.Game.Play;

/// <summary>
/// <see cref="Min"/> and <see cref="Max"/> bound what a read returns: a value used as an index or a count is
/// never taken outside what the game can use, whatever the file holds.
/// </summary>
public readonly record struct PrefKey(string Name, int Default, int Min = int.MinValue, int Max = int.MaxValue)
{
    public int Clamp(int value) => Math.Clamp(value, Min, Max);
}
