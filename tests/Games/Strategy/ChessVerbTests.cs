/*
 * Feeds ChessVerb a script of lines through a reader and checks its answers by position, which
 * works because each line yields exactly one answer.
 */
using Parlour.Playtest;

namespace Parlour.Tests.Games.Chess;

public sealed class ChessVerbTests
{
    /// <summary>Each line answers with one line; one that the verb cannot take is refused in words and changes nothing.</summary>
    [Fact]
    public void BadLinesAreRefusedAndTheGameGoesOn()
    {
        // The order matters: "state" follows eight bad lines and must still report the starting
        // position, and only then does a valid FEN replace the game.
        string[] lines =
        [
            "perft -1", "perft 99", "perft two", "fen k7/8/8/8/8/8/8/K6 w - -", "fen k7/8/8/8/8/8/8/8/K7 w - -", "fen k7/8/8/8/8/8/8/K7 x - -",
            "engine -5 1", "match 800 800 -2 1", "state", "fen k7/8/8/8/8/8/8/K7 w - - 0 1", "perft 1",
        ];
        var output = new StringWriter();
        ChessVerb.Run(new StringReader(string.Join('\n', lines)), output);
        var answers = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(lines.Length, answers.Length);
        Assert.All(answers[..3], answer => Assert.StartsWith("refused: perft takes a depth from 0 to 8", answer));
        Assert.Equal("invalid: rank 1 has 7 squares, not 8", answers[3]);
        Assert.Equal("invalid: the placement has 9 ranks, not 8", answers[4]);
        Assert.Equal("invalid: the side to move is w or b, not x", answers[5]);
        Assert.StartsWith("refused: engine takes", answers[6]);
        Assert.StartsWith("refused: match takes", answers[7]);
        Assert.StartsWith("rnbqkbnr/pppppppp/8/8/8/8/PPPPPPPP/RNBQKBNR w KQkq - 0 1 ;", answers[8]); // the refusals left the game alone
        // The last perft counts from the FEN just set: a lone king on a1 can go to a2, b1 or b2,
        // hence 3.
        Assert.Equal(["ok", "3"], answers[9..]);
    }
}
