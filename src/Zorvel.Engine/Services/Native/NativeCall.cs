// One call the game made to the native bridge, as recorded by the desktop stand-in.
namespace Zorvel.Engine.Services.Native;

public sealed record NativeCall(string Method, IReadOnlyList<object> Args)
{
    /// <summary>The call as one readable line, e.g. <c>exchangeGift("0")</c> or <c>showElectGif(1.5, 2)</c>.</summary>
    public override string ToString() => $"{Method}({string.Join(", ", Args.Select(Describe))})";

    private static string Describe(object arg) => arg switch
    {
        string text => $"\"{text}\"",
        float number => number.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => Convert.ToString(arg, System.Globalization.CultureInfo.InvariantCulture) ?? "null",
    };
}
