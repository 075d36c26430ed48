using SubGames._Common;
using SubGames.BoardGames.Strategy;

namespace SubGames.BoardGames.SixteenBeads;

/// <summary>Which side a bead, or the turn, belongs to.</summary>
public enum BeadType
{
    PLAYER,
    ENEMY,
}

/// <summary>One bead on the board: it shines while it may be picked, and rests in its captor's row once taken.</summary>
public sealed class BeadScript : Node
{
    private readonly Shine mShine;
    private Tween? _shineLoop;

    public BeadScript(BeadType type, int beadIndex, float size)
    {
        Name = $"bead{beadIndex}";
        (mBeadType, mBeadIndex) = (type, beadIndex);
        Size = new Vector2(size);
        TakesInput = true;
        IsRound = true;
        Add(new Image(type == BeadType.PLAYER ? BeadArt.Gold : BeadArt.Blue) { FillsParent = true });
        mShine = Add(new Shine { FillsParent = true, Radius = size * 0.44f, Color = Color.White.WithAlpha(0.55f), Active = false });
    }

    public BeadType mBeadType { get; }

    /// <summary>The point it stands on.</summary>
    public int mBeadIndex { get; set; }

    /// <summary>False once captured.</summary>
    public bool mIsActive { get; set; } = true;

    public bool IsShining => mShine.Active;

    public void DoShine(bool isOn)
    {
        if (isOn != mShine.Active)
            _shineLoop = ShineLoop.Toggle(this, mShine, _shineLoop, isOn);
    }

    public void StopShine() => DoShine(false);
}

/// <summary>The marker of a point that the selected bead may go to.</summary>
public sealed class PointIndicatorScript : Node
{
    public PointIndicatorScript(float size)
    {
        Size = new Vector2(size + 30);
        TakesInput = true;
        IsRound = true;
        Active = false;
        Add(new Image(SixteenBeadsScene.Art["marker"], size));
    }

    public int mBeadIndex { get; set; }
}
