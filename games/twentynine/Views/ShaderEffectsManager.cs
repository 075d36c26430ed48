namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>Lights up a slab. Each picture gets a glow of its own, so others that share its sprite stay as they are.</summary>
public static class ShaderEffectsManager
{
    public enum ShaderNames
    {
        HitEffect,
        Impact,
        TexturedOutline,
        DistortedOutline,
    }

    private static readonly Box s_impact = new(Color.White.WithAlpha(0.16f)) { Rim = Palette.Gold.Light, RimWidth = 7 };

    /// <summary>Takes an effect's strength from where it is to <paramref name="max"/>. Only the impact has a look.</summary>
    public static Tween AnimateValue(Image img, ShaderNames shaderNames, float dur, float max)
    {
        var look = shaderNames == ShaderNames.Impact ? s_impact : throw new ArgumentOutOfRangeException(nameof(shaderNames));
        var glow = img.Children.OfType<Glow>().FirstOrDefault()
            ?? img.Add(new Glow { Sprite = look with { Radius = (img.Sprite as Box)?.Radius ?? 0 }, FillsParent = true, Opacity = 0 });
        glow.KillTweens();
        return glow.FadeTo(max, dur);
    }

    private sealed class Glow : Image;
}
