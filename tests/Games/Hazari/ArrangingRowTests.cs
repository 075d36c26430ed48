/*
 * Drives ArrangingRow, the state of a hand being arranged, through taps, drags, grouping, sorting,
 * undo and the final ordering, without opening a scene. Each test builds its own row from text
 * with Parse, acts on it by card position and reads it back with Write, so expected rows are
 * strings in the same notation. Positions count from zero in the row as it stands at that moment,
 * so they mean other cards once the row has moved.
 */
using playing_card_sdk.Scripts;
using SubGames.CardGames.HazariAndNineCard;
using static Parlour.Tests.Games.Hazari.HazariCards;

namespace Parlour.Tests.Games.Hazari;

public sealed class ArrangingRowTests
{
    /// <summary>
    /// The tests tap by position in this string (4 is 9h, 7 is 5h, 12 is 6c), so reordering it
    /// changes which cards they raise.
    /// </summary>
    private const string Dealt = "2s 3h 4d 9s 9h 9d Kc 5h 7d Jc Qs 8h 6c";

    [Fact]
    public void TapsRaiseUpToThreeCardsAndAFourthLowersTheOldest()
    {
        var row = new ArrangingRow<Card>(Parse(Dealt));
        foreach (int index in new[] { 4, 7, 12 })
            row.Tap(index);
        Assert.True(row.IsGroupAvailable);
        // With 4, 7 and 12 raised, this tap drops 4 and appends 2, so three cards stay raised and
        // can still be grouped.
        row.Tap(2);
        Assert.Equal([7, 12, 2], row.Selection);
        Assert.True(row.IsGroupAvailable);
        // Tapping a raised card lowers it. Two cards are too few for a group, and Group says so by
        // returning false.
        row.Tap(12);
        Assert.Equal([7, 2], row.Selection);
        Assert.False(row.IsGroupAvailable);
        Assert.False(row.Group());
    }

    [Fact]
    public void GroupMovesTheChosenCardsToTheFrontAndUndoRestoresTheRow()
    {
        var row = new ArrangingRow<Card>(Parse(Dealt));
        // Tapped as 6c, 9h, 5h but grouped as 9h 5h 6c: the group follows the order of the row,
        // not of the taps.
        foreach (int index in new[] { 12, 4, 7 })
            row.Tap(index);
        Assert.True(row.Group());
        Assert.Equal("9h 5h 6c 2s 3h 4d 9s 9d Kc 7d Jc Qs 8h", Write(row.Cards));
        Assert.Empty(row.Selection);
        Assert.Equal(PlayerUsedOptionForSorting.Group, row.Undo());
        Assert.Equal(Dealt, Write(row.Cards));
        Assert.False(row.IsUndoAvailable);
    }

    [Fact]
    public void UndoingADragPutsBackTheWholeRow()
    {
        var row = new ArrangingRow<Card>(Parse("As Kh Qd 2c 3c 4c 5c 6c 7c 8c 9c Tc Jc"));
        row.BeginDrag();
        // Step returns the card's new position, which the next step must start from: 0 to 1 to 2
        // carries the ace past the king and the queen.
        row.Step(row.Step(0, +1), +1);
        row.EndDrag();
        Assert.StartsWith("Kh Qd As", Write(row.Cards));
        row.Undo();
        Assert.StartsWith("As Kh Qd", Write(row.Cards));

        row.BeginDrag();
        row.Step(row.Step(0, +1), -1);
        row.EndDrag();
        Assert.False(row.IsUndoAvailable); // back where it started: nothing to undo
    }

    [Fact]
    public void ARunOfSortsKeepsTwoStepsAndTheOlderStepsStillUndoExactly()
    {
        var row = new ArrangingRow<Card>(Parse(Dealt));
        row.BeginDrag();
        row.Step(row.Step(row.Step(0, +1), +1), +1);
        row.EndDrag();
        string dragged = Write(row.Cards);
        var texts = new List<string>();
        for (int sort = 0; sort < 4; sort++)
        {
            // The button names the sort that comes next, so the first sort, by value, leaves COLOR
            // SORT showing.
            row.Sort();
            texts.Add(row.SortButtonText);
        }
        Assert.Equal(["COLOR SORT", "VALUE SORT", "COLOR SORT", "VALUE SORT"], texts);
        Assert.Equal("9d 7d 4d Kc Jc 6c 9h 8h 5h 3h Qs 9s 2s", Write(row.Cards)); // suits, the row's order kept within each

        row.Undo(); // the row before the fourth sort
        Assert.Equal("COLOR SORT", row.SortButtonText);
        Assert.Equal("Kc Qs Jc 9d 9h 9s 8h 7d 6c 5h 4d 3h 2s", Write(row.Cards));
        row.Undo(); // the row before the second
        Assert.Equal("VALUE SORT", row.SortButtonText);
        // Two undos cover all four sorts, so the third already takes back the drag and lands on
        // the dealt row.
        Assert.Equal(PlayerUsedOptionForSorting.Drag, row.Undo());
        Assert.Equal(Dealt, Write(row.Cards));
        Assert.NotEqual(Dealt, dragged);
    }

    [Fact]
    public void SortAndUndoLowerTheRaisedCards()
    {
        var row = new ArrangingRow<Card>(Parse(Dealt));
        foreach (int index in new[] { 1, 2, 3 })
            row.Tap(index);
        row.Sort();
        Assert.False(row.IsGroupAvailable);
        Assert.False(row.Group());
        // The sort has moved the cards, so the same positions now raise different ones.
        foreach (int index in new[] { 1, 2, 3 })
            row.Tap(index);
        row.Undo();
        Assert.Empty(row.Selection);
    }

    [Fact]
    public void LabelsNameEachGroupAndTheBestThreeOfTheLast()
    {
        var row = new ArrangingRow<Card>(Parse("2s 3h 4d 9s 9h 9d Kc 5h 7d Jc Qh 8h 3h"));
        Assert.Equal(["RUN", "TROY", "HIGH CARD", "COLOR"], row.ComboNames());
        Assert.Equal(["PAIR", "RUN", "HIGH CARD"], new ArrangingRow<Card>(Parse("5c 5d 3h 4s 3d 2h 9s 7h 2d")).ComboNames());
    }

    [Fact]
    public void ReadyPutsTheHumansGroupsStrongestFirstWithoutBreakingThem()
    {
        var row = new ArrangingRow<Card>(Parse("9s 7h 2d 5c 5d 3h 4s 3d 2h"));
        row.Finish();
        Assert.Equal("4s 3d 2h 5c 5d 3h 9s 7h 2d", Write(row.Cards));
        Assert.False(row.IsUndoAvailable);
    }
}
