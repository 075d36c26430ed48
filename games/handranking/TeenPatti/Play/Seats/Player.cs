/*
 * Parks the callback of a turn or a side-show challenge until a click answers it, then clears it
 * and calls it once, so a repeated click finds nothing to answer. ClientUIManager forwards the
 * clicks to this class, which in turn tells it when a turn begins or ends and when the cards have
 * been seen.
 */
using playing_card_sdk.Scripts;
using SubGames.CardGames.HandRanking;

namespace SubGames.CardGames.TeenPatti;

/// <summary>The human's seat, 0: its turns wait for the buttons, and it plays blind until it sees its cards.</summary>
public sealed class Player(GameManager game, TableSeat view) : PlayerAndAI(game, view)
{
    public const float CardScale = 0.9f;

    private Action<TurnGiveWay>? _playerTurnCallback;
    private Action<bool>? _sideShowChallengeCallback;

    public bool IsTurnOn => _playerTurnCallback != null;

    public override (float XGap, float YGap, float ZRot, float Scale) FanShape => (66, 10, 8, CardScale);

    protected override string Verb => "have";

    private ClientUIManager UI => Game.UI;

    public override void OnPlayerTurn(Action<TurnGiveWay> callback)
    {
        ToggleTurnIndication(true);
        _playerTurnCallback = callback;
        UI.OnTurnGet();
    }

    public override void OnSideShowChallenged(int challengerIndex, Action<bool> callback)
    {
        ToggleTurnIndication(true);
        _sideShowChallengeCallback = callback;
        UI.OnSideShowChallenged(challengerIndex);
    }

    public void OnSideShowPanelOptionClick(bool isAccepted)
    {
        if (_sideShowChallengeCallback is not { } callback)
            return;
        _sideShowChallengeCallback = null;
        callback(isAccepted);
        ToggleTurnIndication(false);
    }

    /// <summary>A doubled call doubles the stake first; the match takes the payment at the stake as it then stands.</summary>
    public void OnCallButtonClick(int chipAmountMultiplier)
    {
        // Without this check a click outside his turn would still double the stake for the whole
        // table.
        if (!IsTurnOn)
            return;
        // A stake of 100 becomes 200, so he pays 200 blind or 400 seen; a stake of 800 stops at
        // the cap of 1280.
        if (chipAmountMultiplier == 2)
            Table.RaiseChipBetAmount(2);
        SendPlayerTurn(TurnGiveWay.CALL);
    }

    public void SendPlayerTurn(TurnGiveWay turnGiveWay)
    {
        UI.OnTurnLost();
        if (_playerTurnCallback is not { } callback)
            return;
        // Cleared before the call, so that a new turn handed over inside the callback is not wiped
        // out.
        _playerTurnCallback = null;
        callback(turnGiveWay);
        if (turnGiveWay != TurnGiveWay.SIDE_SHOW)
            ToggleTurnIndication(false);
    }

    public override void ChangeCardVisibilityStatus()
    {
        // Must come before the base method, which marks the seat seen, because ShowCards does
        // nothing for a seen seat. The negative duration selects the strength bar.
        ShowCards(-1);
        base.ChangeCardVisibilityStatus();
        UI.HideCardVisibilityButton();
    }

    /// <summary>Turns his cards up, without making him seen. His own look and the show light the strength bar.</summary>
    public override void ShowCards(float showDur)
    {
        if (mAreCardsSeen)
            return;
        if (mDistributedCardTransforms.Any(card => card.IsFaceDown))
            HandRankingSounds.Flip.Play();
        foreach (var (index, card) in mDistributedCardTransforms.Index())
        {
            // The flips start at 0, 0.1 and 0.2 seconds, so the third card lies open after 0.5.
            if (card.IsFaceDown)
                card.After(Timings.humanFlipStagger * index, () => CardsAnimation.FlipCard(card, Timings.humanFlipDur).In(Game.Match)).In(Game.Match);
        }
        // A positive duration only removes the button; the strength bar is set at zero or below.
        if (showDur > 0)
            UI.HideCardVisibilityButton();
        else
            UI.SetStrengthBar(mDistributedCards);
    }

    public override void OnPlayerPack()
    {
        base.OnPlayerPack();
        if (!mAreCardsSeen)
            UI.HideCardVisibilityButton();
    }

    public override void OnRoundRestart()
    {
        // A turn still waiting is dropped without an answer, and IsTurnOn becomes false.
        _playerTurnCallback = null;
        UI.HideAllButtons();
        UI.HideCardVisibilityButton();
        UI.ResetStrengthBar();
        base.OnRoundRestart();
    }
}
