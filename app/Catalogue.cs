/*
 * Gathers the descriptors of the games and demo scenes into two fixed lists, from which the app is
 * started and scenes are looked up by id. ParlourApp hands only the list of games to the shell, so
 * a demo is reached by finding its entry and passing that as the one to open. A new game needs its
 * descriptor added here, at the place where it should appear in the lobby.
 */
namespace Parlour.App;

/// <summary>Every game, and the only place that knows them all.</summary>
public static class Catalogue
{
    /// <summary>The lobby's entries, in order.</summary>
    public static readonly IReadOnlyList<MiniGameObject> Games =
    [
        SubGames.CardGames.TwentyNine.Scripts.TwentyNine.TwentyNineScene.Descriptor,
        SubGames.CardGames.CallBreak.CallBreakScene.CallBreakDescriptor,
        SubGames.CardGames.CallBreak.CallBreakScene.CallBridgeDescriptor,
        SubGames.CardGames.Spades.SpadesScene.Descriptor,
        SubGames.CardGames.Hearts.HeartsScene.Descriptor,
        SubGames.CardGames.DoTeenPanch.Scripts.Gameplay.DoTeenPanchScene.Descriptor,
        SubGames.CardGames.Bhabhi.BhabhiScene.Descriptor,
        SubGames.CardGames.HazariAndNineCard.HazariGameScene.Descriptor,
        SubGames.CardGames.HazariAndNineCard.NineCardScene.Descriptor,
        SubGames.CardGames.Rummy.GinRummyScene.Descriptor,
        SubGames.CardGames.Rummy.IndianRummyScene.Descriptor,
        SubGames.CardGames.Poker.PokerScene.Descriptor,
        SubGames.CardGames.TeenPatti.TeenPattiScene.Descriptor,
        SubGames.CardGames.Chatai.ChataiScene.Descriptor,
        SubGames.BoardGames.Chess.ChessScene.Descriptor,
        SubGames.BoardGames.Checkers.CheckersScene.Descriptor,
        SubGames.BoardGames.SixteenBeads.SixteenBeadsScene.Descriptor,
        SubGames.BoardGames.Ludo.LudoScene.Descriptor,
        SubGames.BoardGames.SnakeLudo.SnakeLudoScene.Descriptor,
        SubGames.BoardGames.Dominoes.DominoesScene.Descriptor,
        SubGames.BoardGames.DiceDown.DiceDownScene.Descriptor,
        SubGames.BoardGames.Carrom.CarromScene.Descriptor,
        SubGames.BoardGames.TicTacToe.TicTacToeScene.Descriptor,
        SubGames.BoardGames.ConnectFour.ConnectFourScene.Descriptor,
        SubGames.BoardGames.DotsAndBoxes.DotsAndBoxesScene.Descriptor,
        SubGames.BoardGames.SOS.Scripts.SosScene.Descriptor,
        SubGames.BoardGames.ThreeBeads.Scripts.ThreeBeadsScene.Descriptor,
        SubGames.CardGames.Solitaire.SolitaireScene.Descriptor,
        SubGames.BoardGames.BlockPuzzle.Scripts.BlockPuzzleScene.Descriptor,
        SubGames.BoardGames.PolygonMerge.Scripts.PolygonMergeScene.Descriptor,
        SubGames.BoardGames.TwoZeroFourEight.Scripts.TwoZeroFourEightScene.Descriptor,
        SubGames.BoardGames.Tile_Master.Scripts.TileMasterScene.Descriptor,
    ];

    /// <summary>Scenes that can be opened by their id but are not in the lobby.</summary>
    public static readonly IReadOnlyList<MiniGameObject> Demos =
    [
        playing_card_sdk.Demo.CardKitDemoScene.Descriptor,
    ];

    /// <summary>
    /// Joined anew each time it is enumerated, games first and then demos, without building a third
    /// list.
    /// </summary>
    public static IEnumerable<MiniGameObject> All => Games.Concat(Demos);

    /// <summary>
    /// Gives null for an unknown id, which ParlourApp.Start takes as no entry to open. The
    /// comparison is exact, so case matters. Should two entries share an id, the earlier one wins,
    /// and a game therefore comes before a demo.
    /// </summary>
    public static MiniGameObject? Find(string id) => All.FirstOrDefault(entry => entry.Id == id);
}
