// One call made on the recording native bridge.
namespace Zorvel.Engine.Hosting.Headless;

public sealed record BridgeCall(string Method, object[] Arguments);
