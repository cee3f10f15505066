// One way of receiving hint points: the bus event that brings it and what it does to the balance.
using Zorvel.Game.Play;

namespace Zorvel.Game.Hints;

/// <param name="EventName">The text on the bus.</param>
/// <param name="Amount">Points added, or the balance set when <paramref name="SetsBalance"/>; unused for the gift.</param>
/// <param name="SetsBalance">The first-launch grant sets the balance instead of adding to it.</param>
/// <param name="FromGift">The amount is <see cref="PublicInfo.GiftHints"/>, which is reset once credited.</param>
/// <param name="RaisesUpdate">Afterwards raises "UpdatePlayerHintNumber" so open screens refresh their texts.</param>
public sealed record HintGrant(string EventName, int Amount, bool SetsBalance, bool FromGift, bool RaisesUpdate)
{
    public static IReadOnlyList<HintGrant> All { get; } =
    [
        new(GameEventString.GetFirst10Hints, 10, SetsBalance: true, FromGift: false, RaisesUpdate: false),
        new(GameEventString.GetRewardedAdHint, 3, SetsBalance: false, FromGift: false, RaisesUpdate: true),
        new(GameEventString.Get1Hints, 1, SetsBalance: false, FromGift: false, RaisesUpdate: true),
        new(GameEventString.Get5Hints, 5, SetsBalance: false, FromGift: false, RaisesUpdate: true),
        // A code can be redeemed while level play is open; its hint point texts show the new balance at once.
        new(GameEventString.GetGiftHints, 0, SetsBalance: false, FromGift: true, RaisesUpdate: true),
    ];
}
