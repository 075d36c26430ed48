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

    public override double TimeLimit => 7200;

    private GinScoreboard Scores => (GinScoreboard)Scene.Scoreboard;

    /// <summary>Some seeds knock at the first chance; others wait for gin.</summary>
    private bool IsEager => Seed % 3 != 0;

    public override void Observe()
    {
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
        if (PlayerUIManager.IsButtonShown(ui.mGinButton!) && (isMine || Random.Chance(0.3)))
        {
            Tally(Human.IsFull ? "gin pressed after the take" : isMine ? "gin pressed before the take" : "gin pressed in the computer's turn");
            Press(ui.mGinButton!, "gin");
            return;
        }
        if (PlayerUIManager.IsButtonShown(ui.mKnockButton!) && (IsEager || Human.mScore <= 3) && (isMine || Random.Chance(0.05)))
        {
            Tally(Human.IsFull ? "knock after the take" : isMine ? "knock before the take" : "knock in the computer's turn");
            Press(ui.mKnockButton!, "knock");
            return;
        }
        PlayTurn(rearrangeChance: 0.08);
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
