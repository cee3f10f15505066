// A broken promise found by the soak, with what is needed to replay it.
namespace Zorvel.Soak;

public sealed class SoakFailure(string message, Exception? inner = null) : Exception(message, inner);
