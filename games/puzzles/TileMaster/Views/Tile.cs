namespace SubGames.BoardGames.Tile_Master.Scripts;

/// <summary>An ivory tile with an icon. It is dark while it cannot be taken.</summary>
public sealed class Tile : Button
{
    private const float GrowDuration = 0.3f;
    private const float OverlayDuration = 0.35f;
    private const float PopDuration = 0.35f;
    private const float PopStrength = 0.55f;

    // The pop shakes the face, so that it never fights with the tile's own scale on the way to the tray.
    private readonly Image mBackgroundImage;
    private readonly Image mDarkOverlayCg;

    public Tile(int id, int typeId, float size)
    {
        (mId, mTypeId, Name, Size) = (id, typeId, $"Tile {id}", new Vector2(size));
        var icons = TileMasterScene.mTileSprites;
        var icon = icons[(typeId - 1) % icons.Count];
        mBackgroundImage = Add(new Image(TileMasterScene.Art["face"]) { AnchorMin = new(-0.1f, -0.14f), AnchorMax = new(1.1f, 1.06f) });
        mBackgroundImage.Add(new Image(icon) { AnchorMin = new(0.158f, 0.233f), AnchorMax = new(0.842f, 0.917f) });
        mDarkOverlayCg = mBackgroundImage.Add(new Image(TileMasterScene.Art["cover"]) { FillsParent = true, Opacity = 0 });
    }

    public int mId { get; }

    public int mTypeId { get; }

    public void TileActivation(bool isActive)
    {
        Interactable = Reacts = isActive;
        mDarkOverlayCg.KillTweens();
        mDarkOverlayCg.FadeTo(isActive ? 0 : 1, OverlayDuration);
    }

    /// <summary>It stays as bright as it is, and lets the pointer through to the tiles that it flies over.</summary>
    public void StopTakingTaps() => TakesInput = Interactable = Reacts = false;

    public void Pop()
    {
        mBackgroundImage.KillTweens();
        mBackgroundImage.Scale = Vector2.One;
        Animations.DoPopAnimation(mBackgroundImage, PopDuration, PopStrength);
    }

    public void Appear() => this.PopIn(GrowDuration);

    public void Vanish(float duration = GrowDuration)
    {
        StopTakingTaps();
        KillTweens(TweenChannel.Scale);
        this.ScaleTo(0, duration).Then(Destroy);
    }
}
