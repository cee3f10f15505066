// A tile look that writes down what the code rules asked of it, to check the view hook.
namespace Zorvel.Rules.Tests.Moves;

internal sealed class LookRecorder : ITileLook
{
    public List<string> Calls { get; } = [];

    public void ApplyStyle(int code) => Calls.Add($"style {code}");

    public void TintOnOneWayCell(int oneWayCode) => Calls.Add($"one-way {oneWayCode}");

    public void TintOnHoldingCell() => Calls.Add("holding");

    public void ClearStateMark() => Calls.Add("clear mark");
}
