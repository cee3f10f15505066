// One key of the preference store with the default its readers pass.
namespace Zorvel.Game.Play;

public readonly record struct PrefKey(string Name, int Default);
