/*
 * Builds a position as data, stores it as a save, starts the app on it and resumes, so that tests
 * begin in a chosen phase with known hands. The constructor does this in a fixed order, and the
 * members then give access to the running game, its data and its views. Disposing it ends the
 * host.
 */
using Parlour.Playtest;
using playing_card_sdk.Scripts;
using SubGames.CardGames.TwentyNine.Scripts.TwentyNine;
using SubGames.CardGames.TwentyNine.Scripts.TwentyNine.Gameplay;
using SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

namespace Parlour.Tests.Games.TwentyNine;

/// <summary>The real table, resumed from a save with chosen hands. The left seat has dealt, and the human bid 16 on spades.</summary>
internal sealed class SetDeal : IDisposable
{
    public SetDeal(GameState phase, string hands, Action<GameData>? adjust = null)
    {
        // Up to and including trump selection no trump is chosen yet.
        var data = Diagram.Table(hands, phase > GameState.TrumpSelection ? TNCardType.SPADE : TNCardType.NONE);
        (data.currGameState, data.dealerIndex, data.teamWithoutTrumpIndex) = (phase, Seats.Left, Seats.Nobody);
        // Eight cards make a full hand, so three left mean five tricks played.
        data.currHandCount = phase == GameState.CardPlay ? 8 - data.playerToCards[0].Count : 0;
        // This comes after the defaults and before the save is written, so a test can override
        // whatever was set above.
        adjust?.Invoke(data);

        // The save has to be stored before the app starts, or there would be nothing to resume.
        Host.Preferences.SetString(ResumeGameplayManager.SaveDataKey, SavedGameWriter.Write(data));
        Driver = new Driver(Host.StartApp(TwentyNineScene.Descriptor));
        Game = Driver.AwaitScene<TwentyNineScene>().Game;
        Driver.Click("Resume");
    }

    public HeadlessHost Host { get; } = new();

    public Driver Driver { get; }

    public GameManager Game { get; }

    public GameData Data => Game.gameData;

    public UIManager UI => Game.uiManager;

    public CardVisual Visual(string card) => Game.deckManager.VisualOf(Diagram.Card(card));

    /// <summary>Waits for the human's turn, and for the hand to lie still.</summary>
    public void AwaitTurn() =>
        Host.RunUntil(() => Game.clientScript.isSelectingPlayingCard && !UI.HumanHand.Children.Any(card => card.IsTweening()));

    public void Play(string card)
    {
        AwaitTurn();
        Driver.Click(Visual(card));
    }

    public void Dispose() => Host.Dispose();
}
