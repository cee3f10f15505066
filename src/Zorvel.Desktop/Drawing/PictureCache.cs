// Picture files of sprites, loaded from the assets folder once each and unloaded at exit.
using Raylib_cs;

namespace Zorvel.Desktop.Drawing;

internal sealed class PictureCache(string? assetsFolder, Action<string> log) : IDisposable
{
    /// <summary>
    /// A null value marks a picture that could not be found or loaded, so later requests return
    /// null without touching the disk or logging again.
    /// </summary>
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public Texture2D? Get(string file)
    {
        if (_textures.TryGetValue(file, out var t)) return t;
        t = null;
        var root = assetsFolder == null ? null : Path.GetFullPath(assetsFolder);
        // Resolving the combined path first lets the prefix test judge the real target: with root
        // /game/assets, "../x.png" becomes /game/x.png and is refused.
        var path = root == null ? null : Path.GetFullPath(Path.Combine(root, file));
        // Only files inside the assets folder are read.
        if (path == null || !path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(path))
            log($"picture \"{file}\" not found in the assets");
        else
        {
            var tex = Raylib.LoadTexture(path);
            if (tex.Id != 0)
            {
                Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
                t = tex;
            }
            else log($"picture \"{file}\" could not be loaded");
        }
        _textures[file] = t;
        return t;
    }

    /// <summary>
    /// Unloading needs raylib's graphics context, so this must run before the window closes;
    /// clearing the entries keeps a second call from unloading a texture twice.
    /// </summary>
    public void Dispose()
    {
        foreach (var t in _textures.Values)
            if (t is { } tex) Raylib.UnloadTexture(tex);
        _textures.Clear();
    }
}
