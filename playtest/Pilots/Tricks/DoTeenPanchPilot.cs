using playing_card_sdk.Scripts;
using SubGames.CardGames.DoTeenPanch.Scripts.Gameplay;

namespace Parlour.Playtest;

/// <summary>Plays Do Teen Panch to its end: trump by the longest suit or at random, trades at random, and a look at the sheet
/// now and then, also just before a round ends.</summary>
public sealed class DoTeenPanchPilot() : TrickPilot<DoTeenPanchScene>(DoTeenPanchScene.Descriptor)
{
    private const int LastRollouts = 300;
    private const int Rollouts = 40;

    private DoTeenPanchReferee? _referee;
    private DoTeenPanchPlanner? _planner;
    private int _plannedRound;

    // Room for two matches, as play again starts another in the same flight.
    public override double TimeLimit => 2 * TeenPanchRules.MaxRoundCount * 300;

    private GameManager Game => Scene.Game;

    private DoTeenPanchTable Table => Game.Table;

    public override void Observe()
    {
        _referee ??= new DoTeenPanchReferee(Game, Note);
        if (_referee.Observe())
            Progress();
        var human = Game.clientScript;
        if (human._isPlayingCard)
            _referee.CheckOffered(human.mPlayingCardTransforms, human.mPlayingCards, human.IsPlayable);
        IsFinished |= _referee.IsGameOver && Table.ScoreCard.IsOpen && Table.ScoreCard.IsGameOverShown;
    }

    public override void Act()
    {
        var sheet = Table.ScoreCard;
        var human = Game.clientScript;
        if (sheet.IsOpen)
            OnSheet(sheet);
        else if (Table.TrumpPanel.IsAsking && Table.TrumpPanel.IsOpen)
            ChooseTrump();
        else if (human._isTradingCards && Table.TradePanel.IsOpen)
            Trade(human);
        else if (human._isPlayingCard && Random.Chance(0.01))
            PeekAtSheet(Random.Chance(0.5) ? 0.05 : 0.5);
        else if (IsLastTrickDown && Random.Chance(0.02))
            PeekAtSheet(Random.Range(0.05f, 1.8f));
        else if (human._isPlayingCard)
            PlayFrom(human.mPlayingCardTransforms, human.IsPlayable, human.mPlayingCards.Count == 10 ? "turn" : null, Steered(human) ?? Choice(human));
    }

    // A third of the games the human plays as the computers do, a third it plays its highest card, to go over its target and
    // take cards, and a third at random.
    private CardVisual? Choice(Player human)
    {
        if (Seed % 3 == 2)
            return null;
        var trick = Game.Hand.mCurrTrickCards;
        var card = Seed % 3 == 0
            ? DoTeenPanchReferee.ComputersCard(human.mPlayingCards, trick, Game.GetTrumpType())
            : human.mPlayingCards.Where((_, i) => human.IsPlayable(human.mPlayingCardTransforms[i])).MaxBy(card => card.Value)!;
        return human.mPlayingCardTransforms[human.mPlayingCards.IndexOf(card)];
    }

    // A match seldom ends with the human level on the top total, so each round is steered toward it where a way exists: the
    // last to that end itself, the ones before to the human's total near the best of the others.
    private CardVisual? Steered(Player human)
    {
        _planner ??= new DoTeenPanchPlanner(Seed);
        if (_plannedRound != Game.RoundNumber)
        {
            _planner.Forget();
            _plannedRound = Game.RoundNumber;
        }
        bool isLast = Game.RoundNumber == TeenPanchRules.MaxRoundCount;
        var trick = Game.Hand.mCurrTrickCards;
        var table = new DoTeenPanchPlanner.Table
        {
            Hands = [.. Game.mPlayerAndAis.Select(seat => seat.mPlayingCards.ToList())],
            Leader = Game.Hand.TrickPlayerSequence[0],
            Trick = [.. trick],
            Trump = Game.GetTrumpType(),
            Won = [.. Game.mPlayerAndAis.Select(seat => seat.mCurrentTrickWinCount)],
            Totals = [.. Enumerable.Range(0, 3).Select(seat => Game._roundIPlayerJScoreCount.Sum(row => row[seat]))],
            IsLastRound = isLast,
        };
        if (_planner.Choose(table, isLast ? LastRollouts : Rollouts) is not { } card)
            return null;
        Tally(isLast ? "a card steered to a shared top" : "a card steered toward the top");
        return human.mPlayingCardTransforms[human.mPlayingCards.IndexOf(card)];
    }

    private void ChooseTrump()
    {
        var panel = Table.TrumpPanel;
        Pose("trump-panel", 0.8);
        var hand = Game.clientScript.mPlayingCards;
        var suit = Seed % 2 == 0
            ? Card.Suits.OrderByDescending(suit => hand.Count(card => card.CardType == suit)).First()
            : Card.Suits[Random.Range(0, 4)];
        if (!hand.Exists(card => card.CardType == suit))
            Tally("trump not held");
        if (Random.Chance(0.1))
            Driver.TryClick(panel.Ok);
        Driver.TryClick(panel.ChoiceOf(suit));
        DoubleClick(panel.Ok);
    }

    private void Trade(Player human)
    {
        var other = human.TradingWith!;
        if (human._isTakingTradingCard)
        {
            Pose("trade-take", 0.6);
            DoubleClick(Random.Pick(other.mPlayingCardTransforms));
        }
        else
        {
            Pose("trade-give", 0.6);
            DoubleClick(Random.Pick(human.TradableOwnCards));
        }
    }

    // The round's last card is down: the sheet, closed within moments of the round's end, must still come back for it.
    private bool IsLastTrickDown => Game.Hand._trickCompleteCount == 9 && Game.Hand.mCurrTrickCards.Count == 3
        && Game.mPlayerAndAis.All(seat => seat.mPlayingCards.Count == 0) && Game.mRoundCount < Game.RoundNumber;

    private void PeekAtSheet(double wait)
    {
        if (!Driver.TryClick(Scene.ScoreCardButton))
            return;
        Tally("sheet in play");
        if (IsLastTrickDown)
            Tally("sheet closed just before a round ends");
        Driver.Host.Run(wait);
        if (Game.clientScript._isPlayingCard)
            Pose("sheet-in-play", 0.4);
        var sheet = Table.ScoreCard;
        if (sheet.Continue.Active)
            Driver.TryClick(sheet.Continue);
    }

    private void OnSheet(ScoreCardManager sheet)
    {
        if (sheet.IsGameOverShown)
        {
            Pose("sheet-end", 1);
            Driver.TryClick(Random.Chance(0.1) ? sheet.PlayAgain : sheet.Lobby);
            return;
        }
        if (sheet.NextRound.Active)
        {
            Pose(Game.mRoundCount == 1 ? "sheet-round" : "sheet-later", 1);
            int before = Game.RoundNumber;
            if (!DoubleClick(sheet.NextRound))
                return;
            Driver.Host.Run(1.5);
            Check(Game.RoundNumber == before + 1, "one press of next round starts one round");
            return;
        }
        if (sheet.Continue.Active)
            Driver.TryClick(sheet.Continue);
    }
}
