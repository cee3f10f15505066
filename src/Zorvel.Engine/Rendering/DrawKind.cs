// What a draw command draws.
namespace Zorvel.Engine.Rendering;

public enum DrawKind
{
    Image,
    Text,
}
