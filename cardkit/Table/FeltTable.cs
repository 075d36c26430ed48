using Commons.Arena;

namespace playing_card_sdk.Scripts;

/// <summary>A felt table in its room, for a landscape card game. It fills the scene, so add it first.</summary>
public sealed class FeltTable : Image
{
    public FeltTable()
    {
        FillsParent = true;
        Table = Add(new Image { Size = Arena.TableSize });
        Add(new GameArenaManager { mBackgroundImage = this, mTableImages = [Table] });
    }

    /// <summary>Move or resize it to make room for the seats.</summary>
    public Image Table { get; }
}
