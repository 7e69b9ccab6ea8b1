namespace Tuvik.Game.Hero.Movement;

/// <summary>
/// How far the hero leaps, in tiles, as measured in the running game: the figures of docs/reach.md, to which rooms are
/// drawn and routes are held. Heights are of the feet; lengths are runs from take-off to where he is back at that level.
/// </summary>
public static class Reach
{
    /// <summary>The share of a leap's reach that a required jump may use.</summary>
    public const float Fair = 0.8f;

    /// <summary>Half the hero's width: on the brink of a floor his middle is so far past its edge, or short of it.</summary>
    public const float HalfWidth = 0.35f;

    /// <summary>What the 0.1 s in which a jump past the brink of a floor still counts adds to a gap from that floor.</summary>
    public const float LedgeGrace = 0.6f;

    /// <summary>Run gained for each tile that the landing lies below the take-off.</summary>
    public const float RunPerDrop = 0.5f;

    /// <summary>What a double jump after a bounce or a launch adds to its height.</summary>
    public const float DoubleJumpLift = 1.6f;

    /// <summary>What a double jump after a bounce or a launch adds to its length, as the bounces with one show.</summary>
    public const float DoubleJumpRun = 2.8f;

    public static readonly Leap Tap = new("shortest tap", 1.46f, 3.8f);
    public static readonly Leap HeldJump = new("jump", 3.24f, 5.9f, 4.8f);
    public static readonly Leap DoubleJump = new("double jump", 4.83f, 10f, 8.9f, 7.1f);
    public static readonly Leap GroundDash = new("ground dash", 0.41f, 3.5f);
    public static readonly Leap DashJump = new("dash, jump", 3.53f, 8.1f, 7f);
    public static readonly Leap DashDoubleJump = new("dash, jump, double jump", 5.12f, 12.1f, 10.9f, 9.4f);
    public static readonly Leap WallJump = new("wall jump", 3.26f, 6.5f, Apex: 3.7f);
    public static readonly Leap WallDoubleJump = new("wall jump, double jump", 4.84f, 10.6f);
    public static readonly Leap WallDash = new("wall dash", 1.07f, 7.3f);
    public static readonly Leap WallDashDoubleJump = new("wall dash, double jump", 2.01f, 11.4f);
    public static readonly Leap Bounce = new("bounce", 2.05f, 4.2f);
    public static readonly Leap StompBounce = new("stomp bounce", 4.68f, 6.6f);
    public static readonly Leap TripleJump = new("triple jump", 6.41f, 14.1f, 12.8f, 11.3f);
    public static readonly Leap FireDash = new("jump, fire dash", 3.24f, 14.3f, 12.7f);
    public static readonly Leap FireDashDoubleJump = new("double jump, fire dash", 4.83f, 18.3f, 16.8f, 14.8f);
    public static readonly Leap Glide = new("jump, glide", 3.24f, 15.4f, 8.2f);
    public static readonly Leap GlideDoubleJump = new("double jump, glide", 4.83f, 23.6f, 16.3f, 8.9f);
    public static readonly Leap GlideBoughtJump = new("double and bought jump, glide", 6.41f, 31.5f, 24.3f, 16.9f);
    public static readonly Leap Uppercut = new("jump, uppercut", 6.84f, 10.3f, 9.4f, 8.2f);
    public static readonly Leap UppercutDoubleJump = new("double jump, uppercut", 8.42f, 14.4f, 13.4f, 12.2f);
    public static readonly Leap UppercutUpgraded = new("double jump, upgraded uppercut", 9.92f, 15f, 14.2f, 13.1f);
    public static readonly Leap Dive = new("double jump, dive", 4.83f, 11.3f, 9.1f, 7.1f);
    public static readonly Leap DiveUpgraded = new("double jump, upgraded dive", 4.83f, 14.4f, 10.7f, 7.2f);
    public static readonly Leap Sling = new("sling from an anchor", 5.3f, 9.2f);
    public static readonly Leap Teleport = new("jump, teleport", 5.74f, 8.1f, 7.1f, 5.7f);
    public static readonly Leap TeleportDoubleJump = new("double jump, teleport", 7.32f, 12.2f, 11f, 9.8f);

    /// <summary>How high a launch of each speed throws him: the bounce off an enemy is one of 13, a stomp bounce 19.5.</summary>
    public static readonly (float Speed, float Height)[] Launches =
        [(10, 1.2f), (14, 2.4f), (16, 3.1f), (18, 4f), (20, 4.9f), (22, 6f), (25, 7.8f), (30, 11.2f)];

    /// <summary>The vertical speeds of the two measured bounces, between which the length of a launch is drawn.</summary>
    public static readonly (float Bounce, float StompBounce) BounceSpeeds = (13, 19.5f);

    /// <summary>
    /// The leap of a launch by an enemy or a thing at this vertical speed. Its height comes from <see cref="Launches"/>,
    /// and its length grows with the speed in step with the two measured bounces.
    /// </summary>
    public static Leap Launch(float speed, bool doubleJump)
    {
        var height = MathF.Max(0.5f, Along(Launches, speed));
        var share = (speed - BounceSpeeds.Bounce) / (BounceSpeeds.StompBounce - BounceSpeeds.Bounce);
        var length = MathF.Max(1, Bounce.Length + (share * (StompBounce.Length - Bounce.Length)));
        var name = MathF.Abs(speed - BounceSpeeds.Bounce) < 1 ? "bounce"
            : MathF.Abs(speed - BounceSpeeds.StompBounce) < 1 ? "stomp bounce" : $"launch at {speed:0.#}";
        return doubleJump
            ? new Leap($"{name}, double jump", height + DoubleJumpLift, length + DoubleJumpRun)
            : new Leap(name, height, length);
    }

    /// <summary>Reads a table of points at x, drawing straight lines between them and beyond its ends.</summary>
    private static float Along((float X, float Y)[] table, float x)
    {
        var i = 1;
        while (i < table.Length - 1 && table[i].X < x)
        {
            i++;
        }

        var (a, b) = (table[i - 1], table[i]);
        return a.Y + ((x - a.X) / (b.X - a.X) * (b.Y - a.Y));
    }

    /// <summary>One kind of leap at its farthest.</summary>
    /// <param name="Height">The greatest rise.</param>
    /// <param name="Length">The greatest run back to the level of take-off.</param>
    /// <param name="ToTwo">The greatest run to a landing 2 higher, where it was measured.</param>
    /// <param name="ToFour">The greatest run to a landing 4 higher, where it was measured.</param>
    /// <param name="Apex">How far out the highest point lies; by default half the length.</param>
    public sealed record Leap(string Name, float Height, float Length, float? ToTwo = null, float? ToFour = null, float? Apex = null)
    {
        /// <summary>
        /// The greatest run to a landing at this rise: straight lines through the measured points, from the length at
        /// the level of take-off to the apex at the greatest height; below the take-off, the length and
        /// <see cref="RunPerDrop"/> for each tile of drop.
        /// </summary>
        public float RunAt(float rise)
        {
            if (rise <= 0)
            {
                return Length - (rise * RunPerDrop);
            }

            List<(float Rise, float Run)> points = [(0, Length)];
            foreach (var (at, run) in new[] { (2f, ToTwo), (4f, ToFour) })
            {
                if (run is { } measured && at < Height)
                {
                    points.Add((at, measured));
                }
            }

            points.Add((Height, Apex ?? MathF.Min(Length / 2, points[^1].Run)));
            return rise >= Height ? points[^1].Run : Along([.. points], rise);
        }

        /// <summary>
        /// How much of this leap's reach a jump uses: the larger of its rise over the greatest rise, and its run over
        /// the greatest run at that rise. 1 is the farthest that the best timing achieves.
        /// </summary>
        public float Share(float rise, float run) => MathF.Max(rise / Height, MathF.Abs(run) / RunAt(rise));
    }
}
