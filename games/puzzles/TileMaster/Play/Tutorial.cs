/*
 * Leads the player through a fixed order of tile ids by leaving one tile active at a time. The
 * number of tiles in the tray is the only progress it keeps track of: it is the index of the next
 * id. Switching it off gives the remaining tiles back to the player.
 */
namespace SubGames.BoardGames.Tile_Master.Scripts;

/// <summary>The first level's guide: a hand points at one tile after another, and only that tile can be taken.</summary>
public sealed class Tutorial : Node
{
    private const float PulseScale = 1.3f;
    private const float PulseDuration = 0.5f;
    private const float MoveDuration = 0.4f;

    // The first three make the match that ends the tutorial.
    private static readonly int[] s_tileIds = [4, 3, 2, 5, 1, 0];

    private readonly BoardView _board;
    private readonly Image mHandImageTransform;

    public Tutorial(BoardView board)
    {
        _board = board;
        Active = false;
        mHandImageTransform = Add(new Image(TileMasterScene.Art["hand"], 190, 228) { Pivot = new Vector2(0.2f, 1.05f) });
    }

    public bool mTutorialStarted => Active;

    public void TutorialActivation(bool isOn)
    {
        Active = isOn;
        if (isOn)
        {
            UpdateTutorial(tilesInTray: 0);
            return;
        }
        mHandImageTransform.KillTweens();
        // The first three tiles have gone into the match, so only ids 5, 1 and 0 are unlocked
        // again.
        foreach (int id in s_tileIds[Tray.MatchLength..])
            _board.Tiles[id].TileActivation(true);
    }

    public void UpdateTutorial(int tilesInTray)
    {
        // With one tile in the tray, id 3 is next and 2, 5, 1 and 0 are locked. The count must
        // stay below six, the length of the list.
        int next = s_tileIds[tilesInTray];
        foreach (int id in s_tileIds[tilesInTray..])
            _board.Tiles[id].TileActivation(id == next);

        mHandImageTransform.KillTweens();
        mHandImageTransform.Scale = Vector2.One;
        mHandImageTransform.ScaleTo(PulseScale, PulseDuration).Loop(yoyo: true);
        mHandImageTransform.MoveTo(_board.Tiles[next], MoveDuration);
    }
}
