/*
 * Describes the action bar's pictures as distance functions and turns them into textures on
 * demand. A shape method takes a point in a square of about 0 to 1, with y growing downwards, and
 * returns a distance that is negative inside the shape; Union joins two shapes and Cut takes the
 * second out of the first. Make pairs such a method with a name in a Lazy, and the public
 * accessors read its Value, so an icon is rasterised at its first use and the same texture is
 * returned from then on.
 */
using System.Numerics;
using Cellbreak.Engine.Rendering;
using Cellbreak.Game.Content.Interface;
using static Cellbreak.Game.Content.Interface.IconShapes;

namespace Cellbreak.Game.Content.Hud;

/// <summary>
/// The action bar's icons as white masks: fist, kick, grenade, pistol, knife, jump smash, fireball,
/// clap; a padlock and a heart for the badges and the health bar.
/// </summary>
internal static class ActionIcons
{
    /// <summary>
    /// The order is the action index used by ActionBarHud for names, keys and captions, so entry 2
    /// has to stay the grenade. An index outside 0 to 7 throws.
    /// </summary>
    private static readonly Lazy<Texture>[] actions =
    [
        Make("IconPunch", Fist),
        Make("IconKick", Kick),
        Make("IconGrenade", Grenade),
        Make("IconGun", Gun),
        Make("IconKnife", Knife),
        Make("IconSmash", Smash),
        Make("IconFireball", Fireball),
        Make("IconClap", Clap),
    ];

    private static readonly Lazy<Texture> padlock = Make("IconLock", Padlock);
    private static readonly Lazy<Texture> heart = Make("IconHeart", HeartShape);

    /// <summary>The icon of each action, in action order.</summary>
    public static Texture Action(int i) => actions[i].Value;

    public static Texture Lock => padlock.Value;

    public static Texture Heart => heart.Value;

    /// <summary>
    /// Nothing is drawn here: Rasterise runs at the first read of Value. Should it throw, the Lazy
    /// keeps the exception and throws it again on later reads.
    /// </summary>
    private static Lazy<Texture> Make(string name, Func<Vector2, float> distance) => new(() => Icons.Rasterise(name, distance));

    /// <summary>A fist seen from the front: four knuckles over the back of the hand, the thumb across.</summary>
    private static float Fist(Vector2 p)
    {
        float hand = Box(p, new(0.5f, 0.56f), new(0.27f, 0.22f), 0.1f);
        // The knuckles stand at x = 0.3, 0.435, 0.57 and 0.705, overlapping the top of the hand so
        // that they merge with it.
        for (int i = 0; i < 4; i++) hand = Union(hand, Circle(p, new(0.3f + i * 0.135f, 0.34f), 0.085f));
        float thumb = Segment(p, new(0.28f, 0.58f), new(0.56f, 0.56f), 0.12f);
        // The largest float is the neutral start for Union, which keeps the smaller distance, so
        // the first groove replaces it.
        float fingers = float.MaxValue;
        // Grooves at x = 0.365, 0.5 and 0.635, close to the midpoints between neighbouring
        // knuckles.
        for (int i = 1; i < 4; i++) fingers = Union(fingers, Segment(p, new(0.23f + i * 0.135f, 0.3f), new(0.23f + i * 0.135f, 0.42f), 0.025f));
        // The thumb is not joined to the hand. Subtracting 0.02 grows it slightly, and that grown
        // shape is taken out of the crease, so the crease is carved only where it lies clear of
        // the thumb.
        return Cut(Cut(hand, fingers), Cut(Segment(p, new(0.28f, 0.64f), new(0.58f, 0.64f), 0.03f), thumb - 0.02f));
    }

    /// <summary>A boot driving to the right, with speed lines behind it.</summary>
    private static float Kick(Vector2 p)
    {
        // Shin, foot and sole meet edge to edge: the shin ends at y = 0.5 where the foot begins,
        // and the foot ends at 0.74 where the sole begins. Moving one part means moving its
        // neighbour.
        float shin = Box(p, new(0.52f, 0.3f), new(0.1f, 0.2f), 0.04f);
        float foot = Box(p, new(0.64f, 0.62f), new(0.23f, 0.12f), 0.07f);
        float sole = Box(p, new(0.64f, 0.77f), new(0.23f, 0.03f), 0.02f);
        float lines = Union(Segment(p, new(0.1f, 0.4f), new(0.3f, 0.4f), 0.06f),
            Union(Segment(p, new(0.06f, 0.56f), new(0.3f, 0.56f), 0.06f), Segment(p, new(0.1f, 0.72f), new(0.3f, 0.72f), 0.06f)));
        return Union(Union(Union(shin, foot), sole), lines);
    }

    /// <summary>
    /// The crossed bands are cut from the body before the cap and the pin are joined, which keeps
    /// those two whole.
    /// </summary>
    private static float Grenade(Vector2 p)
    {
        float body = Circle(p, new(0.5f, 0.6f), 0.26f);
        float cap = Box(p, new(0.5f, 0.28f), new(0.1f, 0.07f), 0.02f);
        float pin = Ring(p, new(0.67f, 0.24f), 0.07f, 0.04f);
        float bands = Union(Segment(p, new(0.26f, 0.6f), new(0.74f, 0.6f), 0.04f), Segment(p, new(0.5f, 0.36f), new(0.5f, 0.84f), 0.04f));
        return Union(Union(Cut(body, bands), cap), pin);
    }

    /// <summary>
    /// The box takes away the trigger guard's upper part, down to y = 0.45, the barrel's lower
    /// edge, so the ring shows only below the barrel.
    /// </summary>
    private static float Gun(Vector2 p)
    {
        float barrel = Box(p, new(0.52f, 0.36f), new(0.32f, 0.09f), 0.03f);
        float grip = Polygon(p, [new(0.3f, 0.42f), new(0.46f, 0.42f), new(0.4f, 0.8f), new(0.22f, 0.8f)]);
        float guard = Ring(p, new(0.5f, 0.5f), 0.07f, 0.04f);
        return Union(Union(barrel, grip), Cut(guard, Box(p, new(0.5f, 0.4f), new(0.1f, 0.05f))));
    }

    /// <summary>
    /// The blade is cut by the handle grown by 0.05, which opens a gap between the two; the handle
    /// is added back at its true size, and the guard then crosses the blade's lower end.
    /// </summary>
    private static float Knife(Vector2 p)
    {
        float blade = Polygon(p, [new(0.2f, 0.8f), new(0.72f, 0.28f), new(0.84f, 0.16f), new(0.78f, 0.34f), new(0.3f, 0.86f)]);
        float handle = Segment(p, new(0.2f, 0.8f), new(0.12f, 0.88f), 0.1f);
        float guard = Segment(p, new(0.18f, 0.7f), new(0.32f, 0.84f), 0.05f);
        return Union(Union(Cut(blade, handle - 0.05f), handle), guard);
    }

    /// <summary>An arrow driving down onto the ground.</summary>
    private static float Smash(Vector2 p)
    {
        float shaft = Box(p, new(0.5f, 0.34f), new(0.08f, 0.2f), 0.03f);
        float head = Polygon(p, [new(0.26f, 0.5f), new(0.74f, 0.5f), new(0.5f, 0.74f)]);
        // The ground's top edge is at 0.84 - 0.04 = 0.8, leaving 0.06 clear below the arrow's tip
        // at 0.74.
        float ground = Box(p, new(0.5f, 0.84f), new(0.34f, 0.04f), 0.02f);
        return Union(Union(shaft, head), ground);
    }

    /// <summary>A ball with a flame trailing up and back.</summary>
    private static float Fireball(Vector2 p)
    {
        float ball = Circle(p, new(0.58f, 0.6f), 0.22f);
        // Both flames overlap the ball, so Union leaves no seam: the corner (0.4, 0.5) is about
        // 0.21 from the ball's centre, inside its radius of 0.22.
        float flame = Polygon(p, [new(0.4f, 0.5f), new(0.16f, 0.16f), new(0.52f, 0.38f)]);
        float flame2 = Polygon(p, [new(0.5f, 0.42f), new(0.42f, 0.1f), new(0.66f, 0.38f)]);
        return Union(Union(ball, flame), flame2);
    }

    /// <summary>Two palms meeting, with the bang bursting above them.</summary>
    private static float Clap(Vector2 p)
    {
        float left = Polygon(p, [new(0.26f, 0.9f), new(0.42f, 0.9f), new(0.5f, 0.4f), new(0.38f, 0.34f)]);
        // The left palm mirrored about x = 0.5, so 0.26 becomes 0.74; the palms touch at (0.5,
        // 0.4). The outer rays of the burst mirror each other in the same way.
        float right = Polygon(p, [new(0.74f, 0.9f), new(0.58f, 0.9f), new(0.5f, 0.4f), new(0.62f, 0.34f)]);
        float burst = Union(Segment(p, new(0.5f, 0.08f), new(0.5f, 0.22f), 0.07f),
            Union(Segment(p, new(0.24f, 0.16f), new(0.33f, 0.27f), 0.07f), Segment(p, new(0.76f, 0.16f), new(0.67f, 0.27f), 0.07f)));
        return Union(Union(left, right), burst);
    }

    /// <summary>
    /// The box removes the ring below y = 0.4, leaving a half circle. The legs stand at 0.5 ± 0.17,
    /// the ring's radius, and carry its ends down to 0.5, inside the body that starts at 0.42. The
    /// keyhole is cut last, through the joined shape.
    /// </summary>
    private static float Padlock(Vector2 p)
    {
        float body = Box(p, new(0.5f, 0.64f), new(0.28f, 0.22f), 0.06f);
        float shackle = Cut(Ring(p, new(0.5f, 0.4f), 0.17f, 0.08f), Box(p, new(0.5f, 0.58f), new(0.4f, 0.18f)));
        float legs = Union(Segment(p, new(0.33f, 0.4f), new(0.33f, 0.5f), 0.08f), Segment(p, new(0.67f, 0.4f), new(0.67f, 0.5f), 0.08f));
        return Cut(Union(Union(body, shackle), legs), Circle(p, new(0.5f, 0.62f), 0.05f));
    }

    /// <summary>
    /// The lobes overlap at the middle, and the polygon's upper corners lie inside them, so the
    /// outline runs on from the round top to the point at y = 0.86.
    /// </summary>
    private static float HeartShape(Vector2 p)
    {
        float lobes = Union(Circle(p, new(0.34f, 0.38f), 0.2f), Circle(p, new(0.66f, 0.38f), 0.2f));
        return Union(lobes, Polygon(p, [new(0.15f, 0.45f), new(0.85f, 0.45f), new(0.5f, 0.86f)]));
    }
}
