// A component whose texts on a panel can be held back while that panel is on its way out.
using Zorvel.Engine.Nodes;

namespace Zorvel.Game.Play;

public interface IPanelTextHolder
{
    /// <summary>Texts under <paramref name="panel"/> keep what they show until <see cref="ReleaseTexts"/>.</summary>
    void HoldTextsUnder(Node panel);

    /// <summary>Writes what was held back.</summary>
    void ReleaseTexts();
}
