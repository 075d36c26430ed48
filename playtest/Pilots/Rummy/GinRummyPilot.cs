using SubGames.CardGames.Rummy;

namespace Parlour.Playtest;

/// <summary>
/// Plays whole matches of Gin Rummy by pointer: takes from the stock at least every other turn, discards by button and by
/// dropping on the pile, rearranges by dragging and grouping, knocks and goes gin, also before the take and in the
/// computer's turn, and now and then peeks at the scores or drops the game. Every round's scoring is checked against its
/// own count.
/// </summary>
public sealed class GinRummyPilot() : RummyPilot<GinRummyScene>(GinRummyScene.Descriptor)
{
    private int _scoredRounds;
    private int[] _totals = [0, 0];
    private bool _isStackedRound;
    private bool _isKingRound;
    private double? _ginWaitedSince;

    /// <summary>Longer than the gin button takes to come up.</summary>
    private const double GinWait = 2;

    public override double TimeLimit => 7200;

    private GinScoreboard Scores => (GinScoreboard)Scene.Scoreboard;

    /// <summary>Some seeds knock at the first chance; others wait for gin.</summary>
    private bool IsEager => Seed % 3 != 0;

    public override void Observe()
    {
        Scene.Board.StackDeck ??= GinOnAHundred;
        base.Observe();
        if (Scores.ScoredRounds.Count != _scoredRounds)
            OnRoundScored();
        if (!Scores.Active)
            Check(PanelAnimations.mInstance?.isAnyPanelOpen != true, "a closed scoreboard leaves no panel counted open");
        CheckGinAndKnock();
    }

    /// <summary>Gin and Knock follow one number: the deadwood that the hand will have after its discard.</summary>
    private void CheckGinAndKnock()
    {
        var (gin, knock) = (Scene.Buttons.mGinButton!.Interactable, Scene.Buttons.mKnockButton!.Interactable);
        Check(!(gin && knock), "Gin and Knock never show together");
        if (!gin && !knock)
            return;
        Check(Game.Status == GameStatus.PLAYING, "Gin and Knock go at the round's end");
        var selected = Human._selectedCardTransToCardList;
        var groups = Cards(Human.groupICardTransToCard);
        if (selected.Count == 1 && Game.CurrentSeat == 0 && Human.IsFull)
            groups = [.. RummyReferee.Regroup(groups, [selected[0].Card], isNewGroup: false)];
        int after = RummyReferee.GinDeadwood(groups);
        Check(gin ? after == 0 : after is >= 1 and <= 10, $"{(gin ? "Gin" : "Knock")} shows for a deadwood of {after} after the discard");
    }

    protected override void OnDealt() =>
        Check(Scene.Board.Stock.Count == 52 - 1 - 2 * 10 && Scene.Board.OpenPile.Count == 1, "the stock holds 31 and the open card lies alone after the deal");

    public override void Act()
    {
        if (Scores.IsOpen)
        {
            LeaveScoreboard();
            return;
        }
        if (Game.Status != GameStatus.PLAYING || !Human.IsSorted || Scene.Board.mDiscardedCardsHolder.IsTweening())
            return;
        var ui = Scene.Buttons;
        if (Random.Chance(0.0004) && Press(ui.mDropButton, "drop"))
        {
            Tally("drop");
            return;
        }
        if (Random.Chance(0.01) && Scene.ScoreboardButton is { } scores && Press(scores, "scoreboard-in-play"))
        {
            Tally("scoreboard during play");
            return;
        }
        bool isMine = Game.CurrentSeat == 0;
        // Dealt gin waits a moment for its button to come up, rather than drawing first.
        if (_isStackedRound && isMine && Human.mScore == 0 && !Human.IsFull && !PlayerUIManager.IsButtonShown(ui.mGinButton!))
        {
            _ginWaitedSince ??= Driver.Host.World.Time;
            if (Driver.Host.World.Time - _ginWaitedSince < GinWait)
                return;
        }
        if (PlayerUIManager.IsButtonShown(ui.mGinButton!) && (isMine || _isStackedRound || Random.Chance(0.3)))
        {
            Tally(Human.IsFull ? "gin pressed after the take" : isMine ? "gin pressed before the take" : "gin pressed in the computer's turn");
            Press(ui.mGinButton!, "gin");
            return;
        }
        if (PlayerUIManager.IsButtonShown(ui.mKnockButton!) && !_isKingRound && (IsEager || Human.mScore <= 3) && (isMine || Random.Chance(0.05)))
        {
            Tally(Human.IsFull ? "knock after the take" : isMine ? "knock before the take" : "knock in the computer's turn");
            Press(ui.mKnockButton!, "knock");
            return;
        }
        PlayTurn(rearrangeChance: 0.08);
    }

    /// <summary>
    /// Seven seeds in eight deal, from the third round on, a round in which the human holds gin and the computer ten cards in
    /// no meld whose points bring the human's total to exactly 100 once gin is called at once.
    /// </summary>
    private IReadOnlyList<int>? GinOnAHundred(IReadOnlyList<RummyCard> stock)
    {
        (_isStackedRound, _isKingRound, _ginWaitedSince) = (false, false, null);
        if (Scores.ScoredRounds.Count == 0)
            return Seed % 8 == 0 ? null : KingKeptBack(stock);
        int deadwood = GinScoring.MatchTarget - 25 - _totals[0];
        if (Seed % 8 == 0 || Scores.ScoredRounds.Count < 2 || deadwood is < 30 or > 79)
            return null;
        bool Has(RummySuit suit, int value) => stock.Any(card => card.Suit == suit && card.Value == value);
        var suits = Enum.GetValues<RummySuit>().Where(suit => suit is >= RummySuit.SPADE and <= RummySuit.DIAMOND).ToList();
        // A run from the ace, a set of sevens and a run from the ten, of whichever suits the open card has left whole.
        var gin = (from low in suits
                   from high in suits
                   from odd in suits
                   let hand = new[] { (low, 1), (low, 2), (low, 3), (low, 4), (high, 10), (high, 11), (high, 12) }
                       .Concat(suits.Where(suit => suit != odd).Select(suit => (suit, 7)))
                       .ToArray()
                   where hand.All(card => Has(card.Item1, card.Item2))
                   select hand).FirstOrDefault();
        if (gin == null)
            return null;
        // Ten values, none thrice, lie in no set: different ones while they can be, then pairs.
        var values = Enumerable.Range(4, 10).ToList();
        while (values.Sum(RummyCard.GetCardPoints) > deadwood)
        {
            var lowerable = values.Where(value => value > 1 && !values.Contains(value - 1)).ToList();
            if (lowerable.Count == 0)
                lowerable = [.. values.Where(value => value > 1 && values.Count(other => other == value - 1) < 2)];
            int lower = lowerable.Where(value => value <= 10).DefaultIfEmpty(lowerable[0]).First();
            values[values.IndexOf(lower)] = lower - 1;
        }
        // Cards of one suit stand at least three apart where they can, so that no open card joins two of them in a run.
        var theirs = new List<(RummySuit Suit, int Value)>();
        foreach (int value in values.Order())
        {
            int Gap(RummySuit suit) => value - theirs.Where(card => card.Suit == suit).Select(card => card.Value).DefaultIfEmpty(-10).Max();
            var free = suits.Where(suit => !gin.Contains((suit, value)) && !theirs.Contains((suit, value)) && Has(suit, value)).ToList();
            if (free.Count == 0)
                return null;
            theirs.Add((free.MaxBy(Gap), value));
        }
        int Find((RummySuit Suit, int Value) card) => stock.Index().First(entry => entry.Item.Suit == card.Suit && entry.Item.Value == card.Value).Index;
        List<int> dealt = [.. gin.Select(Find), .. theirs.Select(Find)];
        // Should the computer draw before gin is called, it draws a king that joins nothing and throws a king back.
        var kings = suits.Where(suit => Has(suit, 13) && !gin.Contains((suit, 13)) && !theirs.Contains((suit, 13)) && !theirs.Contains((suit, 12))).ToList();
        if (kings.Count == 0)
            return null;
        int top = Find((kings[0], 13));
        _isStackedRound = true;
        Tally("a round dealt to end on 100");
        return [.. dealt, .. Enumerable.Range(0, stock.Count).Except([.. dealt, top]), top];
    }

    /// <summary>
    /// The first round deals the computer two melds of four and a pair of kings, and the human, when it plays before the
    /// computer, a third king to throw at once; should the computer play first, the table's open card is left and its
    /// draw thrown back. Taken for fewer points, the king is the last of the highest cards of a hand that is all melds, and is
    /// kept back: the computer throws another card at random. Each hand is tried on the pilot's own reading of the rules. The
    /// human does not knock in this round, which is played out as it falls and leaves its total low for the round on 100.
    /// The second round is played as it is dealt.
    /// </summary>
    private IReadOnlyList<int>? KingKeptBack(IReadOnlyList<RummyCard> stock)
    {
        var rules = new RummyComputerRules(isIndian: false);
        var open = Scene.Board.OpenPile[^1];
        bool isComputerFirst = Game.DealerIndex == 1;
        var random = new Rng(Seed * 7919 + 29);
        RummySuit[] suits = [RummySuit.SPADE, RummySuit.HEART, RummySuit.CLUB, RummySuit.DIAMOND];
        for (int attempt = 0; attempt < 400; attempt++)
        {
            var deal = new StackedDeal(stock, seats: 2, Scene.Variant.HandSize);
            var kings = deal.Stock.Where(card => card.Value == RummyCard.King).ToList();
            var taken = isComputerFirst && open.Value == RummyCard.King ? open : random.Pick(kings);
            var pair = kings.Where(king => king != taken).OrderBy(_ => random.NextDouble()).Take(2).ToList();
            var order = suits.OrderBy(_ => random.NextDouble()).ToArray();
            int low = random.Range(1, 10), high = random.Range(1, 10);
            var melds = Enumerable.Range(low, 4).Select(v => deal.Natural(order[0], v))
                .Concat(Enumerable.Range(high, 4).Select(v => deal.Natural(order[1], v))).ToList();
            if (pair.Count < 2 || !deal.Deal(1, [.. melds, .. pair]) || taken != open && !deal.Deal(0, taken))
                continue;
            var cards = new RuleCards();
            var hand = cards.Of([.. melds.OfType<RummyCard>(), .. pair]);
            var groups = rules.AiCardsCheck(hand);
            if (groups[^1].Count > 0 || groups.Count(group => RummyComputerRules.GinLabel(group) == RummyComputerRules.Label.NotCorrect) != 2)
                continue;
            var king = cards.Of(taken);
            if (rules.Take(hand, king, rules.Score(hand)) != (true, true)
                || rules.ChooseDiscard([.. hand, king], king).Chosen != null || rules.ChooseDiscard([.. hand, king], null).Chosen != king)
                continue;
            if (isComputerFirst && taken != open)
            {
                // Its first turn leaves the open card and throws back what it draws.
                var draw = deal.Free(card => card.Value != RummyCard.King && card.Value is < 10 and > 1);
                if (draw == null || !deal.Top(draw) || rules.Take(hand, cards.Of(open), rules.Score(hand)).TakesOpen
                    || rules.ChooseDiscard([.. hand, cards.Of(draw)], null).Chosen != cards.Of(draw))
                    continue;
            }
            if (!deal.Fill(0, card => card.Value != RummyCard.King))
                continue;
            (ScriptedThrow, _isKingRound) = (taken == open ? null : taken, true);
            Tally("a round dealt for a king kept back");
            return deal.Order();
        }
        return null;
    }

    private void LeaveScoreboard()
    {
        if (Scores.SwallowsInput || Scores.Opacity < 1)
            return;
        if (PlayerUIManager.IsButtonShown(Scores.mContinueButton) || Scores.mContinueButton.Active && Scores.mContinueButton.Interactable)
        {
            Driver.TryClick(Scores.mContinueButton);
            return;
        }
        if (Scores.IsMatchOver)
        {
            Pose("scoreboard-match", 1);
            IsFinished = true;
            Driver.TryClick(Random.Chance(0.1) ? Scores.mPlayAgainButton : Scores.mLobbyButton);
            return;
        }
        Pose("scoreboard", 1);
        Driver.TryClick(Scores.mNextRoundButton);
    }

    private void OnRoundScored()
    {
        _scoredRounds = Scores.ScoredRounds.Count;
        var (type, endedBy) = Scores.ScoredRounds[^1];
        var seats = Game.mPlayerScripts;
        int[] deadwood = [.. seats.Select(seat => RummyReferee.GinDeadwood(seat.FinalGroups()))];
        for (int seat = 0; seat < 2; seat++)
            Check(seats[seat].mScore == deadwood[seat], $"seat {seat}'s deadwood is {seats[seat].mScore}, the pilot counts {deadwood[seat]} in {string.Join(" | ", seats[seat].FinalGroups().Select(group => string.Join(" ", group)))}");
        foreach (var row in Scores.Rows)
            Referee.CheckLabels(row.mComboList, [.. row.Groups], isComputer: true, $"the scoreboard's row of seat {row.Seat}");
        int winner = deadwood[1] < deadwood[0] ? 1 : 0;
        int loser = 1 - winner;
        Check(type == RoundOverType.DRAW ? endedBy == -1 : endedBy == 1 ? type == RoundOverType.GIN && seats[1].playerCardTransToCardList.Count == 10 : endedBy == 0,
            "the human knocks or goes gin; the computer only goes gin, holding ten cards; a draw is no one's");
        if (type == RoundOverType.DRAW)
            Check(Scene.Board.IsHiddenDeckEmpty || Scene.Board.Stock.Count == 0 || !Scene.Board.IsDealt, "a drawn round has an empty stock");
        int points = type switch
        {
            RoundOverType.GIN => deadwood[loser] + 25,
            RoundOverType.KNOCK => deadwood[loser] - deadwood[winner] + (winner != 0 ? 25 : 0),
            _ => 0,
        };
        if (type == RoundOverType.GIN)
            Check(deadwood[endedBy] == 0, "gin is called at 0");
        if (type == RoundOverType.KNOCK)
            Check(deadwood[0] <= 10, "a knock is made at 10 at most");
        int[] expected = [.. _totals];
        expected[winner] += points;
        if (expected.Contains(GinScoring.MatchTarget))
            Tally("a total lands on 100 exactly");
        Check(Scores._playerIScoreCount.SequenceEqual(expected), $"totals {string.Join(",", Scores._playerIScoreCount)}, the pilot counts {string.Join(",", expected)}");
        Check(!_totals.Any(total => total >= 100), "the match goes on only below 100");
        Check(Scores.IsMatchOver == expected.Any(total => total >= 100), "the match ends at the first 100");
        _totals = expected;
        Tally(type switch
        {
            RoundOverType.DRAW => "round drawn",
            RoundOverType.GIN => endedBy == 0 ? "gin by the human" : "gin by the computer",
            _ when deadwood[0] == deadwood[1] => "equal knock",
            _ when winner == 1 => "undercut",
            _ => "knock won",
        });
        if (Scores.IsMatchOver)
        {
            // The higher total wins the match; equal totals go to the computer.
            bool isWon = _totals[0] > _totals[1];
            Tally(isWon ? "match won" : "match lost");
            Check(GameEnds() == GameEndsAtStart + 1, "the match's end is reported once");
            Check(Scores.Rows[0].Seat == (isWon ? 0 : 1) && Scores.Rows[0].mCrownGo.Active, "the winner's row is first, with the crown");
        }
        else
        {
            Check(GameEnds() == GameEndsAtStart, "a round's end reports nothing");
        }
    }
}
