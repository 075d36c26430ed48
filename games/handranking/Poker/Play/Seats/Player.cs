/*
 * Holds the human's pending turn as a callback that is set only while an answer is awaited.
 * OnPlayerTurn stores it and tells the UI; the answer comes through SendPlayerTurn, or through
 * DoRaiseAmount for a raise, and goes back to the game. OnMatchRestart drops it unanswered.
 */
using playing_card_sdk.Scripts;
using SubGames.CardGames.HandRanking;

namespace SubGames.CardGames.Poker;

/// <summary>The human's seat, 0. Its turn waits for the button bar.</summary>
public sealed class Player(GameManager game, TableSeat view) : PlayerAndAI(game, view)
{
    public const float CardScale = 0.95f;

    private Action<TurnGiveWay>? _playerTurnCallback;

    public bool IsTurnOn => _playerTurnCallback != null;

    public override (float XGap, float YGap, float ZRot, float Scale) FanShape => (62, 8, 8, CardScale);

    private ClientUIManager UI => Game.UI;

    public override void SetCards(List<CardVisual> cardTransforms, List<PokerCard> cards)
    {
        base.SetCards(cardTransforms, cards);
        UI.SetStrengthBar();
    }

    public override void OnPlayerTurn(Action<TurnGiveWay> callback)
    {
        ToggleTurnIndication(true);
        _playerTurnCallback = callback;
        UI.OnTurnGet();
        Vibration.Vibrate();
        AudioClipsHolder.mInstance?.mClientTurnAudioClip.Play();
    }

    /// <summary>A raise of the amount joins the round's total, then the answer is a raise.</summary>
    public void DoRaiseAmount(int amount)
    {
        // Checked here as well as in SendPlayerTurn, because that check would come only after the
        // raise had changed the table.
        if (_playerTurnCallback == null)
            return;
        Table.RaiseBetChipAmount(amount);
        SendPlayerTurn(TurnGiveWay.RAISE);
    }

    /// <summary>An answer with no turn on is ignored.</summary>
    public void SendPlayerTurn(TurnGiveWay turnGiveWay)
    {
        if (_playerTurnCallback is not { } callback)
            return;
        UI.OnTurnLost();
        // Cleared before the call, so a second answer finds no turn on even while the callback is
        // still running.
        _playerTurnCallback = null;
        callback(turnGiveWay);
        ToggleTurnIndication(false);
    }

    public override void OnMatchRestart()
    {
        _playerTurnCallback = null;
        UI.HideUI(Timings.hideUiDur);
        UI.ResetStrengthBar();
        base.OnMatchRestart();
    }

    protected override void OnCardLaidOut(CardVisual card, float delay) => TurnWhenLaidOut(card, delay, isFaceUp: true);
}
