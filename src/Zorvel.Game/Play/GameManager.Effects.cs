// Level play: the blur ramp behind pop-up panels (the screens' shared ramp) under the names the clear panel uses.
using System.Collections;

namespace Zorvel.Game.Play;

public sealed partial class GameManager
{
    /// <summary>Dims and blurs the main canvas over 8 frames, behind a panel that catches touches.</summary>
    public IEnumerator BlurCanvasCoroutine() => blur.Ramp();

    public void UndoBlurCanvas() => blur.Undo();
}
