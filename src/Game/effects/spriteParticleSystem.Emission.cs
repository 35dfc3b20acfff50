/*
 * Decides when particles are born, how many, where and facing which way. Emission by rate works
 * from the time of the last emission, emission by bursts from a position in a repeating cycle;
 * both emit only inside the canvas area and within the free room. A new particle must go through
 * place before turn, because turn reads the position that place has set, and for arcs moves it on.
 */
using System.Numerics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.effects;

public partial class spriteParticleSystem
{
    int freeRoom => Math.Max(0, maxParticles - particles.Count);

    void emitByRate()
    {
        // Also keeps a rate of 0 away from the division below.
        if (emissionRate <= 0 || particles.Count >= maxParticles)
            return;
        var now = GameTime.time;
        if (now < lastEmission + 1 / emissionRate || !insideCanvas())
            return;
        var n = (int)MathF.Floor((now - lastEmission) * emissionRate);
        // Advances by whole intervals and not to now, so the remainder counts towards the next
        // particle. At a rate of 4, last emission at 10 and now 10.6, n is 2 and the new mark
        // 10.5; the 0.1 seconds left over are kept.
        lastEmission += n / emissionRate;
        // What does not fit is dropped: a system that was full does not catch up later.
        n = Math.Min(n, freeRoom);
        for (var i = 0; i < n; i++)
            emit();
    }

    void emitByBursts()
    {
        if (bursts.Length == 0 || duration <= 0)
            return;
        var previous = currentDuration;
        currentDuration = (previous + GameTime.deltaTime) % duration;
        // The position only falls when the cycle starts over: with a duration of 5, 4.9 plus 0.2
        // gives 0.1.
        var wrapped = previous > currentDuration;
        for (var i = 0; i < bursts.Length; i++)
        {
            var at = bursts[i].time;
            // The window includes its start and excludes its end, so a burst on the border of two
            // frames fires once. Going from 1.0 to 1.2, a burst at 1.0 fires and one at 1.2 waits
            // for the next frame.
            if ((previous <= at || wrapped) && at < currentDuration)
            {
                // A burst that falls due outside the canvas is spent, not postponed.
                if (insideCanvas())
                    emitCount(bursts[i]);
                return;
            }
        }
    }

    void emitCount(burst b)
    {
        // The integer range leaves out its upper end, so the 1 added makes countMax itself
        // possible.
        var n = Math.Min(Rng.Range(b.countMin, b.countMax + 1), freeRoom);
        for (var i = 0; i < n; i++)
            emit();
    }

    /// <summary>Whether the system stands within its canvas's rectangle grown by the emission shape.</summary>
    bool insideCanvas()
    {
        if (canvas == null || canvasTrans == null)
            return false;
        var size = canvasTrans.rect.size;
        var origin = canvasTrans.Position;
        // The lower left corner: a canvas of 1920 × 1080 at (960, 540) with its pivot in the
        // middle starts at (0, 0). An emission radius of 50 then lets the system stand from −50 up
        // to 1970 in X.
        var min = new Vector2(origin.X, origin.Y) - canvasTrans.pivot * size;
        var grow = emissionShape == emissionShapes.quad ? emissionQuadSize / 2 : new Vector2(emissionRadius);
        var lower = min - grow;
        var upper = min + size + grow;
        var p = transform.Position;
        return p.X >= lower.X && p.Y >= lower.Y && p.X < upper.X && p.Y < upper.Y;
    }

    void place(spriteParticle particle)
    {
        var k = CanvasUnit;
        var offset = Vector3.Zero;
        switch (emissionShape)
        {
            case emissionShapes.circle:
                var angle = Rng.Range(0f, 360f) * MathF.PI / 180;
                // For a shell both ends are the radius, which puts the particle exactly on the
                // circle. An arc has no case here and starts at the system's own position.
                var distance = Rng.Range(emissionShell ? emissionRadius : 0, emissionRadius);
                offset = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * distance;
                break;
            case emissionShapes.quad:
                offset = quadOffset();
                break;
        }
        particle.transform.Position = transform.Position + offset * k;
    }

    Vector3 quadOffset()
    {
        // A local copy, so sizes taken from the parent do not overwrite the configured ones.
        var size = emissionQuadSize;
        if (transform.parent is UiTransform parent)
        {
            if (widthFromParent)
                size.X = MathF.Abs(parent.sizeDelta.X);
            if (heightFromParent)
                size.Y = MathF.Abs(parent.sizeDelta.Y);
        }
        var half = size / 2;
        if (!emissionShell)
            return new Vector3(Rng.Range(-half.X, half.X), Rng.Range(-half.Y, half.Y), 0);
        // For a shell one draw picks the pair of edges and a second the edge of that pair; the
        // other coordinate stays free along it. 1 means bottom or top, 0 left or right.
        if (Rng.Range(0, 2) == 1)
            return new Vector3(Rng.Range(-half.X, half.X), Rng.Range(0, 2) == 0 ? -half.Y : half.Y, 0);
        return new Vector3(Rng.Range(0, 2) == 0 ? -half.X : half.X, Rng.Range(-half.Y, half.Y), 0);
    }

    void turn(spriteParticle particle)
    {
        var t = particle.transform;
        if (emissionShape == emissionShapes.arc)
        {
            // The negative angle turns clockwise from the system's up direction: with an
            // emissionAngle of 90 particles face anywhere from up to right. The rotation must be
            // set first, as the shell's shift below follows the particle's own up.
            t.LocalRotation = transform.Rotation * AboutView(Rng.Range(-emissionAngle, 0));
            if (emissionShell)
                t.Position += t.Up * emissionRadius * CanvasUnit;
            return;
        }
        t.LocalRotation = startRotation switch
        {
            startRotations.random => AboutView(Rng.Range(0f, 360f)),
            startRotations.basedOnShape => AboutView(awayFromCentre(t.LocalPosition)),
            _ => Quaternion.Identity,
        };
    }

    /// <summary>The turn in degrees that points a particle's up direction away from the system.</summary>
    float awayFromCentre(Vector3 local)
    {
        if (emissionShape == emissionShapes.quad)
        {
            // Normalizing a zero vector would give NaN, so a particle at the centre keeps zero and
            // ends at 0, facing up.
            var n = local.LengthSquared() > 0 ? Vector3.Normalize(local) : Vector3.Zero;
            // Picks the side by the larger coordinate: (3, 1) gives 270, which turns up to the
            // right. Exact diagonals such as (1, 1) match no test and face up.
            if (n.X > MathF.Abs(n.Y))
                return 270;
            if (MathF.Abs(n.X) < -n.Y)
                return 180;
            if (MathF.Abs(n.Y) < -n.X)
                return 90;
            return 0;
        }
        if (emissionRadius <= 0)
            return 0;
        // Atan2 gives radians counted from the X axis, while a particle's up is the Y axis, hence
        // the factor to degrees and the 90 taken off. A particle straight above gives 0, one to
        // the right −90.
        return MathF.Atan2(local.Y, local.X) * 57.29578f - 90;
    }

    static Quaternion AboutView(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180);
}
