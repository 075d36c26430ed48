namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>All that the table shows, with the place of the deck, the glow of the seat in turn and the shake.</summary>
public sealed class UIManager
{
    private const long ShakeVibration = 800;

    public required CardKit Kit { get; init; }

    public required IReadOnlyList<TwentyNineSeatView> SeatViews { get; init; }

    public required TwentyNineHandView HumanHand { get; init; }

    public required TrumpCardView TrumpCard { get; init; }

    public required TeamPointsUIManager teamPointsUIManager { get; init; }

    /// <summary>The human's team's, then the opponents'.</summary>
    public required IReadOnlyList<ScoreCardsController> ScoreCards { get; init; }

    public required SkipButton SkipButton { get; init; }

    public required Button LastTrickButton { get; init; }

    public required EmojiAnimationManager Emojis { get; init; }

    public required TablePanels Panels { get; init; }

    public required GameEndManager gameEndManager { get; init; }

    public required ScreenShakeController Shake { get; init; }

    /// <summary>Turns behind the seat that the table is waiting for.</summary>
    public required Node playerGlowTrans { get; init; }

    /// <summary>Holds a trick while it is swept to its winner.</summary>
    public required Node allPlayedCardsTrans { get; init; }

    public void MoveInitShuffleTrans(int dealer) => Kit.DeckHome.Position = SeatViews[dealer].Layout.Deck;

    public void SetPlayerGlowState(int playerIndex)
    {
        if (playerIndex == Seats.Nobody)
        {
            playerGlowTrans.PopOut();
            return;
        }

        playerGlowTrans.Position = SeatViews[playerIndex].Position;
        playerGlowTrans.PopIn();
        playerGlowTrans.Spin(Timings.firstLightRotationDuration);
    }

    public void ShakeScreen()
    {
        Vibration.Vibrate(ShakeVibration);
        AudioClipsHolder.mGunshotSound.Play();
        Shake.ScreenShakeForTime(Timings.shakeDur);
    }
}
