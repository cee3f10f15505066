// The system clipboard, for pasting into text fields.
namespace Zorvel.Engine.Services;

public interface IClipboard
{
    /// <summary>The clipboard's text; empty when it holds none or cannot be read.</summary>
    string GetText();

    void SetText(string text);
}
