using Parlour.Playtest;
using SubGames.CardGames.Solitaire;

namespace Parlour.Tests.Games.Puzzles;

public sealed class SolitaireRulesTests
{
    [Theory]
    [InlineData("2s | Ah", "", 0, "Ah SLOT 0")] // the foundation comes before the column
    [InlineData("(4c) 9h 8s | Tc | Ts", "", 0, "9h STACK 1")] // a run goes to the leftmost taker
    [InlineData("(4c) Kh | 9s", "8d", 1, "Kh STACK 2, 8d STACK 1")]
    [InlineData("(4c) Kh", "Ad", 1, "Ad SLOT 0")]
    [InlineData("(4c) Kh", "Ad", 0, "Kh STACK 1")] // the table comes before the stock
    [InlineData("9s", "8d 3c", 2, "8d STACK 0")] // buried in the waste
    [InlineData("9s | 9h", "8c 5d", 0, "8c STACK 1")]
    [InlineData("8c 7d 6s 5h | 9d", "", 0, "8c STACK 1")] // a run that empties its column
    [InlineData("Kh Qs", "", 0, "")] // from one empty column to another
    [InlineData("7s 6h | 7c", "", 0, "")] // from one seven to another
    [InlineData("(7h) 6h | 7c", "", 0, "6h STACK 1")] // unless that turns the first one up
    [InlineData("(7h) 6h | 7c", "5s", 0, "5s STACK 0")] // which is the last resort
    [InlineData("(7h) 6h | 7c | (8h) 7d | 8c", "", 0, "6h STACK 1")] // the first of them, in the order of the search
    [InlineData("Kc Qd Js Th 9s 8d | Ks Qh Jc Td 9c 8h 7s 6d | Kd Qs Jh | Kh Qc Jd Tc 9d 8s 7d | | (5d) (Ts) 9h |", "", 0, "7s STACK 0",
        "6s 7h 4d 8c")] // or that frees the card below for its foundation
    [InlineData("Kc Qd Js Th 9s 8d | Ks Qh Jc Td 9c 8h 7s 6d | Kd Qs Jh | Kh Qc Jd Tc 9d 8s 7d | | (5d) (Ts) 9h |", "", 0, "",
        "6s 6h 4d 8c")] // which the eight cannot be while its seven is out
    public void HintsAreTheBestKindOfMove(string columns, string deck, int drawn, string hints, string home = "")
    {
        var game = SolitaireDiagram.Parse(columns, deck, drawn, home);
        Assert.Equal(hints, string.Join(", ", HintSearch.GetCandidates(game)
            .Select(move => $"{SolitaireDiagram.NameOf(move.Card)} {move.Holder} {move.Index}")));
        // The pilot's referee finds them by its own reading of the rules.
        Assert.Equal(hints, string.Join(", ", SolitaireReferee.HintMoves(game).Moves
            .Select(move => $"{SolitaireDiagram.NameOf(move.Card)} {(move.IsHome ? "SLOT" : "STACK")} {move.Index}")));
    }

    [Fact]
    public void AHintForARunThatEmptiesItsColumnStandsUntilAMove()
    {
        using var flight = new Flight(SolitaireScene.Descriptor, seed: 30296);
        flight.Fly();
    }

    [Fact]
    public void TheWasteGoesBackInOrderAtNoCost()
    {
        var game = SolitaireDiagram.Parse("", deck: "5s 9h");
        Stack<MoveData> taps = [];
        var tops = Enumerable.Range(0, 4).Select(_ =>
        {
            taps.Push(game.ShowNewCard());
            return game.Deck.GetLastShownCard()?.ToString();
        });
        Assert.Equal(["Spade 5", "Heart 9", null, "Spade 5"], tops.ToList());
        Assert.Equal(0, game.Score);

        game.RevertLastMove(taps.Pop());
        game.RevertLastMove(taps.Pop());
        Assert.Equal([CardHolder.DECK, CardHolder.DRAW_PILE], game.Deck.GetAllDeckCards().Select(card => card.CardHolder));
    }
}
