namespace SubGames.BoardGames.Tile_Master.Scripts;

/// <summary>An ivory tile with an icon. It is dark while it cannot be taken.</summary>
public sealed class Tile : Button
{
    private const float GrowDuration = 0.3f;
    private const float OverlayDuration = 0.35f;
    private const float PopDuration = 0.35f;
    private const float PopStrength = 0.55f;

    // The pop shakes the body, so that it never fights with the tile's own scale on the way to the tray.
    private readonly Image _body;
    private readonly Image _darkOverlay;

    public Tile(int id, int typeId, float size)
    {
        (mId, mTypeId, Name, Size) = (id, typeId, $"Tile {id}", new Vector2(size));
        var icons = TileMasterScene.TileSprites;
        _body = Add(new Image(TileMasterScene.Art["face"]) { AnchorMin = new(-0.1f, -0.14f), AnchorMax = new(1.1f, 1.06f) });
        _body.Add(new Image(icons[(typeId - 1) % icons.Count]) { AnchorMin = new(0.19f, 0.275f), AnchorMax = new(0.81f, 0.895f) });
        _darkOverlay = _body.Add(new Image(TileMasterScene.Art["cover"]) { FillsParent = true, Opacity = 0 });
    }

    public int mId { get; }

    public int mTypeId { get; }

    public void TileActivation(bool isActive)
    {
        Interactable = Reacts = isActive;
        _darkOverlay.KillTweens();
        _darkOverlay.FadeTo(isActive ? 0 : 1, OverlayDuration);
    }

    /// <summary>It no longer answers the pointer, but stays as bright as it is.</summary>
    public void StopTakingTaps() => Interactable = Reacts = false;

    public void Pop()
    {
        _body.KillTweens();
        _body.Scale = Vector2.One;
        Animations.DoPopAnimation(_body, PopDuration, PopStrength);
    }

    public void Appear()
    {
        Scale = Vector2.Zero;
        this.ScaleTo(1, GrowDuration);
    }

    public void Vanish(float duration = GrowDuration)
    {
        StopTakingTaps();
        KillTweens(TweenChannel.Scale);
        this.ScaleTo(0, duration).Then(Destroy);
    }
}
