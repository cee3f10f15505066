// A clipboard held in memory: the default of an app until its host provides the platform's, and the one tests use.
namespace Zorvel.Engine.Services;

public sealed class MemoryClipboard : IClipboard
{
    private string text = "";

    public string GetText() => text;

    public void SetText(string text) => this.text = text ?? "";
}
