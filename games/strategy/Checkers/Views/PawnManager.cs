using SubGames.BoardGames.Strategy;

namespace SubGames.BoardGames.Checkers;

/// <summary>One pawn: its picture, the shine that marks it as movable, and whether it is a king or has been captured.</summary>
public sealed class PawnManager : Node
{
    private const float ShrunkLook = 0.8f;
    private const float LookDuration = 0.25f;
    private const float CutDuration = 0.35f;

    private readonly Image mPawnImage;
    private readonly Shine _shine;
    private readonly IReadOnlyList<Sprite> mPawnCrownSprites;
    private Tween? _shineLoop;

    public PawnManager(int id, bool isClientsPawn, Sprite man, IReadOnlyList<Sprite> crowns, float size)
    {
        Name = $"Pawn {id}";
        (mPawnId, mIsClientsPawn, mPawnCrownSprites) = (id, isClientsPawn, crowns);
        Size = new Vector2(size);
        mPawnImage = Add(new Image(man) { FillsParent = true });
        // A warm glint, faint enough to leave the red and the white of the pawns their own colours.
        _shine = Add(new Shine { FillsParent = true, Radius = size / 2, Color = Color.Parse("#FFF1CC").WithAlpha(0.5f), Active = false });
    }

    public int mPawnId { get; }

    public bool mIsClientsPawn { get; }

    public bool mIsPawnKing { get; private set; }

    public bool mIsPawnCut { get; private set; }

    public CellManager? mCellManager { get; set; }

    public float mMoveDur { get; init; } = 0.3f;

    public bool IsShining => _shine.Active;

    /// <summary>Makes the square its parent and slides there.</summary>
    public void MovePawnToParent(CellManager cell, bool isInitial)
    {
        mCellManager = cell;
        SetParent(cell);
        SiblingIndex = 0;
        if (isInitial)
            Position = Vector2.Zero;
        else
            this.MoveTo(Vector2.Zero, mMoveDur).Ease(Ease.OutQuad);
    }

    public void PromoteToKing()
    {
        mIsPawnKing = true;
        mPawnImage.Sprite = mPawnCrownSprites[mIsClientsPawn ? 0 : 1];
    }

    /// <summary>Full size, and shining if it may move.</summary>
    public void HighlightMovablePawn(bool isShining)
    {
        ToggleShine(isShining);
        if (Scale.X != 1 || Opacity != 1)
            LookTo(1);
    }

    /// <summary>Shrunk and faded: one of the mover's pawns that may not move this turn.</summary>
    public void UnHighlightMovablePawn()
    {
        ToggleShine(false);
        if (Scale.X > ShrunkLook || Opacity > ShrunkLook)
            LookTo(ShrunkLook);
    }

    public void ToggleShine(bool isOn) => _shineLoop = ShineLoop.Toggle(this, _shine, _shineLoop, isOn);

    /// <summary>Goes to its captor's tray and lines up there, smaller.</summary>
    public void OnPawnCut(Node tray, Vector2 target, float size)
    {
        mIsPawnCut = true;
        mCellManager = null;
        ToggleShine(false);
        KillTweens();
        SetParent(tray);
        this.MoveTo(target, CutDuration);
        this.ScaleTo(size / Size.X, CutDuration);
        this.FadeTo(1, CutDuration);
    }

    private void LookTo(float look)
    {
        KillTweens(TweenChannel.Scale | TweenChannel.Opacity);
        this.ScaleTo(look, LookDuration);
        this.FadeTo(look, LookDuration);
    }
}
