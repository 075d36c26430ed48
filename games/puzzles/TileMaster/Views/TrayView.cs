namespace SubGames.BoardGames.Tile_Master.Scripts;

/// <summary>The wooden tray: its seven places, the tiles in them, and the burst of a match.</summary>
public sealed class TrayView : Node
{
    private const float TileSize = 90;
    private const float Pitch = 138;
    private const float MoveDuration = 0.25f;
    private const float BurstDuration = 0.4f;
    private const int SparkCount = 30;

    private static readonly Box s_place = new(Color.Hex(0x24120A), 24) { FadeTo = Color.Hex(0x432310) };

    private static readonly ParticleStyle s_sparks = Theme.Sparkles with
    {
        Colors = [Palette.Gold.Light, Palette.Text, Palette.Teal.Light, Palette.Coral.Light],
        Size = (30, 70),
        Speed = (350, 1000),
        Direction = (10, 170),
        Gravity = 1300,
        Drag = 2,
    };

    private readonly float _tileScale;
    private readonly Node mSelectedTileHolderTrans;
    private readonly Particles mTileMatchedParticle;

    public TrayView(float tileScale)
    {
        _tileScale = tileScale;
        float placeSize = TileSize * tileScale - 2;
        Add(new Image(TileMasterScene.Art["tray"], 1052, 220) { Y = -10 });
        Add(Enumerable.Range(0, Tray.Capacity).Select(position => new Image(s_place, placeSize) { Position = PlaceOf(position) }));
        mSelectedTileHolderTrans = Add(new Node());
        mTileMatchedParticle = Add(new Particles(s_sparks) { Size = new Vector2(2 * Pitch, 40) });
    }

    /// <summary>From left to right.</summary>
    public IEnumerable<Tile> Tiles => mSelectedTileHolderTrans.Children.Cast<Tile>();

    /// <summary>Flies a tile to a position while the others make room. The tween ends as it lands.</summary>
    public Tween Receive(Tile tile, int position)
    {
        tile.StopTakingTaps();
        tile.KillTweens();
        tile.SetParent(mSelectedTileHolderTrans, position);
        tile.ResizeTo(new Vector2(TileSize), MoveDuration);
        GenerateTilePositionsAtBottom();
        return tile.ScaleTo(_tileScale, MoveDuration);
    }

    /// <summary>Sends every tile to the place of its position.</summary>
    public void GenerateTilePositionsAtBottom()
    {
        foreach (var (position, tile) in Tiles.Index())
        {
            tile.KillTweens(TweenChannel.Position);
            tile.MoveTo(PlaceOf(position), MoveDuration).Ease(Ease.Linear);
        }
    }

    /// <summary>The match that ends at a position leaves the tray and shrinks where it is. The tween ends when it is gone.</summary>
    public Tween Burst(int position)
    {
        var match = Tiles.Take(position + 1).TakeLast(Tray.MatchLength).ToList();
        foreach (var tile in match)
        {
            tile.SetParent(this, mTileMatchedParticle.SiblingIndex);
            tile.Vanish(BurstDuration);
        }
        mTileMatchedParticle.Burst(SparkCount, match[1].Position);
        return Sequence().Wait(BurstDuration);
    }

    public void Clear()
    {
        foreach (var tile in Tiles)
            tile.Vanish();
    }

    private static Vector2 PlaceOf(int position) => new((position - (Tray.Capacity - 1) / 2f) * Pitch, 0);
}
