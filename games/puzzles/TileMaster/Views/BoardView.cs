/*
 * Shows a level's tiles on a mat. Lay sizes and places a tile for each id of a Pile and wires its
 * taps; Clear shrinks away those still on the mat. A taken tile moves to another parent but stays
 * in the map until the next Lay.
 */
namespace SubGames.BoardGames.Tile_Master.Scripts;

/// <summary>The mat, and the level's tiles on it at the largest size that fits.</summary>
public sealed class BoardView : Node
{
    private static readonly Vector2 s_matBorder = new(14, 44);

    private readonly Dictionary<int, Tile> _tileMap = [];
    private readonly Node mTileParentTransform;
    private readonly float _defaultTileSize;

    public BoardView(Vector2 holderSize, float defaultTileSize)
    {
        _defaultTileSize = defaultTileSize;
        Add(new Image(TileMasterScene.Art["mat"]) { Size = holderSize + 2 * s_matBorder, Y = -8 });
        mTileParentTransform = Add(new Node { Size = holderSize });
    }

    /// <summary>All tiles made for this level by id, wherever they have gone since.</summary>
    public IReadOnlyDictionary<int, Tile> Tiles => _tileMap;

    public void Lay(Pile pile, Action<Tile> tapped)
    {
        var level = pile.Level;
        // The tighter side decides: 1048 x 1240 with 8 columns and 8 rows leaves 131 x 155, so
        // tiles are 131 wide. With 4 and 4 it leaves 262 x 310, and the default of 220 caps them.
        var room = mTileParentTransform.Size / new Vector2(level.MaxColumn, level.MaxRow);
        float size = Math.Min(_defaultTileSize, Math.Min(room.X, room.Y));
        _tileMap.Clear();
        foreach (int id in level.TileIds)
        {
            var tile = _tileMap[id] = mTileParentTransform.Add(new Tile(id, level[id], size) { Position = level.PlaceOf(id) * size });
            tile.Clicked = () => tapped(tile);
            tile.TileActivation(pile.IsFree(id));
            tile.Appear();
        }
    }

    public void Clear()
    {
        // Tiles that went to the tray are no longer children here, so the tray has to clear its
        // own.
        foreach (var tile in mTileParentTransform.Children.Cast<Tile>())
            tile.Vanish();
    }
}
