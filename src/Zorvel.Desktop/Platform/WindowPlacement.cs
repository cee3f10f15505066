// Where the window was and how large, kept in the data folder so the next run opens it the same way.
using System.Globalization;
using Zorvel.Desktop.Hosting;

namespace Zorvel.Desktop.Platform;

public sealed record WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string FileName = "window.txt";
    private const int MaxSide = 16384;
    private const int MaxOffset = 1 << 20;

    /// <summary>The placement saved in <paramref name="folder"/>, or null when there is none or it is not one we wrote.</summary>
    public static WindowPlacement? Load(string folder)
    {
        try
        {
            var file = new FileInfo(Path.Combine(folder, FileName));
            // A small plain file only: a pipe or a huge file in its place is ignored rather than read.
            if (!file.Exists || file.Length > 256 || file.LinkTarget != null) return null;
            return Parse(File.ReadAllText(file.FullName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static WindowPlacement? Parse(string text)
    {
        var parts = text.Split([' ', '\t', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4) return null;
        var n = new int[4];
        for (var i = 0; i < 4; i++)
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n[i])) return null;
        var p = new WindowPlacement(n[0], n[1], n[2], n[3]);
        return p.IsSane ? p : null;
    }

    public bool IsSane =>
        Width is >= DesktopHost.MinWidth and <= MaxSide && Height is >= DesktopHost.MinHeight and <= MaxSide &&
        Math.Abs(X) <= MaxOffset && Math.Abs(Y) <= MaxOffset;

    public string Format() => string.Create(CultureInfo.InvariantCulture, $"{X} {Y} {Width} {Height}\n");

    /// <summary>Replaces the saved placement whole (a temporary file renamed over it); false when the folder refuses.</summary>
    public bool Save(string folder)
    {
        if (!IsSane) return false;
        var path = Path.Combine(folder, FileName);
        var temp = Path.Combine(folder, $"{FileName}.{Guid.NewGuid():N}.tmp");
        try
        {
            File.WriteAllText(temp, Format());
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }

    /// <summary>
    /// True when a strip along the window's top (where it is grabbed) lies on one of <paramref name="monitors"/>,
    /// so a window saved on a screen that is gone is not put out of reach.
    /// </summary>
    public bool TitleVisibleOn(IEnumerable<(int X, int Y, int Width, int Height)> monitors)
    {
        var w = Math.Min(Width, 120);
        foreach (var m in monitors)
        {
            var overlapX = Math.Min(X + w, m.X + m.Width) - Math.Max(X, m.X);
            var overlapY = Math.Min(Y + 30, m.Y + m.Height) - Math.Max(Y, m.Y);
            if (overlapX >= 40 && overlapY >= 10) return true;
        }
        return false;
    }
}
