// The real-window soak's view of the store from outside: the file the game left is whole, and progress once saved stays.
using Zorvel.Engine.Services.Store;
using Zorvel.Game.Play;

namespace Zorvel.Soak;

public sealed class StoreWatch(string folder)
{
    private readonly HashSet<string> _cleared = new(StringComparer.Ordinal);

    /// <summary>Levels the store has called cleared so far in the run.</summary>
    public int Cleared => _cleared.Count;

    /// <summary>
    /// Reads the store file as the game left it. Throws <see cref="InvalidOperationException"/> when it is not a whole
    /// store (the game replaces it in one step, so a reader never sees half a write) or a level it called cleared
    /// before is no longer cleared.
    /// </summary>
    public void Check(string when)
    {
        var read = StoreFileRead.Of(Path.Combine(folder, FilePrefStore.FileName), FilePrefStore.MaxFileBytes);
        if (read.Kind == StoreFileKind.Missing)
        {
            if (_cleared.Count > 0) throw new InvalidOperationException($"{when}: the store file is gone after {_cleared.Count} levels were saved as cleared");
            return;
        }
        if (read.Kind == StoreFileKind.Refused) throw new InvalidOperationException($"{when}: the store file is refused: {read.Problem}");
        if (!PrefFileFormat.TryParse(read.Bytes, out var values, out var error))
            throw new InvalidOperationException($"{when}: the store file is not whole: {error}");
        foreach (var (normal, last) in new[] { (true, 100), (false, 50) })
            for (var id = 1; id <= last; id++)
            {
                var key = PrefKeys.LevelClear.For(normal, id).Name;
                if (values.GetValueOrDefault(key) == 1) _cleared.Add(key);
                else if (_cleared.Contains(key)) throw new InvalidOperationException($"{when}: {key} was saved as cleared, and now it is not");
            }
    }
}
