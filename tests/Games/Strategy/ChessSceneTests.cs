using Parlour.Playtest;
using SubGames.BoardGames.Chess;
using SubGames.BoardGames.Chess.Scripts;

namespace Parlour.Tests.Games.Chess;

public sealed class ChessSceneTests
{
    [Fact]
    public void TheEnginesDrawClaimEndsTheGameOnceAndLaterRepliesAreDropped()
    {
        using var host = new HeadlessHost();
        var (driver, scene) = host.Open<ChessScene>(ChessScene.Descriptor);
        driver.Click(scene.Levels.Buttons[1]);
        driver.Click("Play");
        var board = scene.Board;
        host.RunUntil(() => scene.Game.Engine != null && board.IsPlayersTurn && !board.isAiThinking);
        int moves = board.Protocol!.Board.data.moves.Count;

        board.OnEngineReply("9. ... Nb8c6"); // not the engine's turn
        board.OnEngineReply("invalid");
        Assert.Equal(moves, board.Protocol.Board.data.moves.Count);

        board.OnEngineReply("1/2-1/2");
        Assert.True(board.IsDecided);
        board.OnEngineReply("1-0");
        host.RunUntil(() => GameOverManager.mInstance!.OpenPanel != null, timeout: 10);
        Assert.Equal(MatchResult.DRAW, GameOverManager.mInstance!.OpenPanel!.Result);
        Assert.Equal((1, 0), (host.Preferences.GetInt("ChessMediumMatchEnd"), host.Preferences.GetInt("ChessMediumMatchWin")));
        Assert.Equal(GameResult.DRAW, scene.Game.gameResult);
    }

    [Fact]
    public void ARefusedEngineMoveIsAskedForAgainAndThenPlayedAtRandom()
    {
        using var host = new HeadlessHost();
        var (driver, scene) = host.Open<ChessScene>(ChessScene.Descriptor);
        driver.Click("Play");
        var board = scene.Board;
        host.RunUntil(() => scene.Game.Engine != null && board.IsPlayersTurn && !board.isAiThinking);
        var rules = board.Protocol!.Board;
        var (from, to, _) = rules.LegalMoves().First(move => char.ToUpperInvariant(rules.board[move.From]) == 'N');
        board.OnSquareTapped(board.Index(new Square(from).position));
        board.OnSquareTapped(board.Index(new Square(to).position));
        Assert.False(board.IsPlayersTurn);
        int moves = rules.data.moves.Count;
        int asked = scene.Game.Engine!.Asked;

        board.OnEngineReply("40. ... Qd8xd1");
        Assert.Equal(moves, rules.data.moves.Count);
        Assert.Equal(asked + 1, scene.Game.Engine.Asked); // asked once more, at once
        Assert.Empty(host.Log.Errors);

        board.OnEngineReply("40. ... Qd8xd1");
        Assert.Equal(moves + 1, rules.data.moves.Count);
        Assert.True(board.IsPlayersTurn);
        Assert.Single(host.Log.Errors);
        host.Log.Errors.Clear();
    }
}
