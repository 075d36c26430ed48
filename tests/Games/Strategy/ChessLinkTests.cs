/*
 * Checks how the game reads the engine's text replies and how a level and a win rate become a
 * playing strength. CountPgnMove first sorts a reply by its count, and GetAIMove then splits it
 * into move, promotion and result.
 */
using SubGames.BoardGames.Chess.Scripts;

namespace Parlour.Tests.Games.Chess;

public sealed class ChessLinkTests
{
    /// <summary>
    /// A numbered reply counts 1000 whatever its number, and a result alone is negative. Check and
    /// mate signs are dropped, and a promotion gains an equals sign: "bxa8R+" is read as "bxa8=R".
    /// </summary>
    [Theory]
    [InlineData("1. ... Nf6", 1000, "Nf6", false, ' ', GameResultAI.NONE)]
    [InlineData("12. Nf3", 1000, "Nf3", false, ' ', GameResultAI.NONE)]
    [InlineData("Nf3", 0, "Nf3", false, ' ', GameResultAI.NONE)] // a bare move counts as none and is dropped
    [InlineData("1-0", -1, "1-0", false, ' ', GameResultAI.NONE)]
    [InlineData("1/2-1/2", -2, "1/2-1/2", false, ' ', GameResultAI.NONE)]
    [InlineData("1. ... Qxf2# 0-1", 1000, "Qxf2", false, ' ', GameResultAI.BLACK_WIN)]
    [InlineData("12. Qh7# 1-0", 1000, "Qh7", false, ' ', GameResultAI.WHITE_WIN)] // a result after a reply of any length
    [InlineData("1. ... Kb6 1/2-1/2", 1000, "Kb6", false, ' ', GameResultAI.DRAW)]
    [InlineData("12. exd8Q", 1000, "exd8=Q", true, 'Q', GameResultAI.NONE)]
    [InlineData("40. ... a1N", 1000, "a1=N", true, 'N', GameResultAI.NONE)]
    [InlineData("41. bxa8R+", 1000, "bxa8=R", true, 'R', GameResultAI.NONE)]
    [InlineData("12. exd5", 1000, "exd5", false, ' ', GameResultAI.NONE)]
    [InlineData("3. O-O", 1000, "O-O", false, ' ', GameResultAI.NONE)]
    public void RepliesAreCountedAndRead(string reply, int count, string move, bool isPromote, char piece, GameResultAI result)
    {
        Assert.Equal(count, AIToProtocol.CountPgnMove(reply));
        // A bare result holds no move to read.
        if (count < 0)
            return;
        var read = AIToProtocol.GetAIMove(reply);
        Assert.Equal((move, isPromote, piece, result != GameResultAI.NONE, result),
            (read.move, read.isPromote, read.promotePiece, read.gameover, read.result));
    }

    /// <summary>
    /// The Medium row has no games played, so WinRate must cope with zero games.
    /// </summary>
    [Theory]
    [InlineData(Elo.EASY, 4, 3, 575)]
    [InlineData(Elo.MEDIUM, 0, 0, 800)]
    [InlineData(Elo.HARD, 7, 7, 2500)]
    [InlineData(Elo.EASY, 3, 1, 365)]
    public void TheLevelsStrengthGrowsWithItsWinRate(Elo level, int games, int wins, int strength) =>
        Assert.Equal(strength, EloManager.Strength(level, EloManager.WinRate(games, wins)));
}
