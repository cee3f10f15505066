// One finger on the screen in the current frame, in screen pixels from the lower-left, y up.
using System.Numerics;

namespace Zorvel.Engine.Input;

public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);
