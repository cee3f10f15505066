// One call the game made to the native bridge, as recorded by the desktop stand-in.
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Zorvel.Engine.Services.Native;

public sealed record NativeCall(string Method, IReadOnlyList<object> Args)
{
    /// <summary>The call as one readable line, e.g. <c>exchangeGift("0")</c> or <c>showElectGif(1.5, 2)</c>.</summary>
    public override string ToString() => Describe("");

    /// <summary>The line with <paramref name="prefix"/> before it, made as one string (every call is traced).</summary>
    public string Describe(string prefix)
    {
        var text = new DefaultInterpolatedStringHandler(0, 0, CultureInfo.InvariantCulture, stackalloc char[128]);
        text.AppendLiteral(prefix);
        text.AppendLiteral(Method);
        text.AppendLiteral("(");
        for (var i = 0; i < Args.Count; i++)
        {
            if (i > 0) text.AppendLiteral(", ");
            switch (Args[i])
            {
                case string s:
                    text.AppendLiteral("\"");
                    text.AppendLiteral(s);
                    text.AppendLiteral("\"");
                    break;
                case IFormattable f:
                    text.AppendFormatted(f);
                    break;
                case var other:
                    text.AppendLiteral(Convert.ToString(other, CultureInfo.InvariantCulture) ?? "null");
                    break;
            }
        }
        text.AppendLiteral(")");
        return text.ToStringAndClear();
    }
}
