// The system clipboard through the window library.
using Raylib_cs;
using Zorvel.Engine.Services;

namespace Zorvel.Desktop.Hosting;

internal sealed class RaylibClipboard : IClipboard
{
    public string GetText() => Raylib.GetClipboardText_() ?? "";

    public void SetText(string text) => Raylib.SetClipboardText(text ?? "");
}
