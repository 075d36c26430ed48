using nkast.Aether.Physics2D.Dynamics;

namespace Parlour.Engine;

/// <summary>The shape of a body that meets others: a circle or an edge, solid or a sensor, in the body's own units.</summary>
public sealed class Collider
{
    internal Collider(RigidBody body, Func<Body, float, Fixture> make)
    {
        Body = body;
        Make = make;
    }

    public RigidBody Body { get; }

    /// <summary>What kind of thing it is to the game, such as "sides" or "pocket".</summary>
    public string Tag { get; init; } = "";

    /// <summary>Bodies on layers that the space ignores together pass through each other.</summary>
    public string Layer
    {
        get;
        set
        {
            field = value;
            Body.RefreshFilters();
        }
    } = "default";

    /// <summary>Meets others only to tell of it, without pushing.</summary>
    public bool IsSensor
    {
        get;
        set
        {
            field = value;
            Fixture?.IsSensor = value;
        }
    }

    /// <summary>How much of its speed a collision gives back: where two meet, the less bouncy wins.</summary>
    public float Restitution
    {
        get;
        set
        {
            field = value;
            Fixture?.Restitution = value;
        }
    }

    public float Friction
    {
        get;
        set
        {
            field = value;
            Fixture?.Friction = value;
        }
    }

    /// <summary>A collider switched off meets nothing.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Body.RefreshFilters();
        }
    } = true;

    internal Func<Body, float, Fixture> Make { get; }

    internal Fixture? Fixture { get; set; }
}
