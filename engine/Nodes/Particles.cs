/*
 * Simulates and draws a cloud of short-lived particles kept in one list. Update turns the rate
 * into whole particles, adds them through Burst, moves all of them and drops those past their
 * life; Burst can also be called directly. Prepare then gives the area that the living ones cover,
 * and Draw paints each at its own position, angle and fade. Positions are in the node's space with
 * y upwards, so both drawing steps negate y.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Parlour.Engine;

/// <summary>Throws out short-lived sprites from anywhere in its rectangle.</summary>
public sealed class Particles(ParticleStyle style) : Graphic, IUpdatable
{
    private readonly List<Particle> _particles = [];
    /// <summary>
    /// The fraction of a particle carried between updates: at a rate of 50 and a step of 0.05 s,
    /// 2.5 are owed, 2 are thrown and 0.5 stays.
    /// </summary>
    private float _owed;

    /// <summary>The style of the particles that are yet to be thrown; all are drawn with its sprite.</summary>
    public ParticleStyle Style { get; set; } = style;

    /// <summary>Particles a second, for a steady stream.</summary>
    public float Rate { get; set; }

    /// <summary>
    /// Stays true after the rate drops to 0 until the last particle has died, so none freezes in
    /// mid-air.
    /// </summary>
    public bool NeedsUpdate => Rate > 0 || _particles.Count > 0;

    /// <summary>Throws particles out at once, around a point of the node's own space.</summary>
    public void Burst(int count, Vector2 at = default)
    {
        var random = World.EffectsRandom;
        for (int i = 0; i < count; i++)
        {
            _particles.Add(new Particle
            {
                Position = at + (new Vector2(random.Range(0f, 1f), random.Range(0f, 1f)) - Pivot) * ActualSize,
                Velocity = Geometry.Direction(Within(Style.Direction)) * Within(Style.Speed),
                Angle = Within((0, 360)),
                Spin = Within(Style.Spin),
                Size = Within(Style.Size),
                Life = Within(Style.Life),
                Color = random.Pick(Style.Colors),
            });
        }
        Revision++;

        float Within((float Min, float Max) range) => random.Range(range.Min, range.Max);
    }

    public void Update(float deltaTime)
    {
        _owed += Rate * deltaTime;
        Burst((int)_owed);
        _owed %= 1;

        // The span gives references into the list's own storage, so the structs change in place.
        // Nothing may be added or removed during the loop, which is why the dead go afterwards.
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            // Dividing by 1 + drag × time, rather than subtracting, keeps a large step from
            // reversing the velocity.
            particle.Velocity = (particle.Velocity - new Vector2(0, Style.Gravity * deltaTime)) / (1 + Style.Drag * deltaTime);
            particle.Position += particle.Velocity * deltaTime;
            particle.Angle += particle.Spin * deltaTime;
            particle.Age += deltaTime;
        }
        _particles.RemoveAll(static particle => particle.Age >= particle.Life);
        Invalidate();
    }

    internal override SKRectI Prepare(Painter painter, SKRect rect)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var particle in _particles)
        {
            // A whole size of margin, not half, leaves room for the corners at any angle.
            min = Vector2.Min(min, particle.Position - new Vector2(particle.Size));
            max = Vector2.Max(max, particle.Position + new Vector2(particle.Size));
        }
        return _particles.Count > 0 ? painter.Cover(new SKRect(min.X, -max.Y, max.X, -min.Y)) : default;
    }

    internal override void Draw(Painter painter, SKRect rect)
    {
        int pixels = Math.Max(1, (int)(Style.Size.Max * World.Viewport.Scale));
        var raster = Style.Sprite == null
            ? null
            : painter.Rasters.Get(new RasterKey(Style.Sprite, new Vector2(Style.Size.Max), pixels, pixels));
        var toPixels = painter.Matrix;

        foreach (var particle in _particles)
        {
            float radians = float.DegreesToRadians(particle.Angle), half = particle.Size / 2;
            // Opaque until two thirds of its life; at five sixths the factor is 3 × 1/6 = 0.5.
            var color = particle.Color.WithAlpha(particle.Color.A * Math.Min(1, 3 * (1 - particle.Age / particle.Life)));
            painter.SetMatrix(
                Matrix3x2.CreateRotation(radians) * Matrix3x2.CreateTranslation(particle.Position.X, -particle.Position.Y) * toPixels);
            // Without a raster, the cosine squeezes the height through zero and below as the angle
            // turns, which looks like tumbling.
            if (raster != null)
                painter.Draw(raster, new SKRect(-half, -half, half, half), color);
            else
                painter.Canvas.DrawRect(-half, 0, particle.Size, 0.6f * particle.Size * MathF.Cos(2 * radians), painter.Solid(color));
        }
    }

    protected override void OnDisabled() => _particles.Clear();

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Angle;
        public float Spin;
        public float Size;
        public float Age;
        public float Life;
        public Color Color;
    }
}
