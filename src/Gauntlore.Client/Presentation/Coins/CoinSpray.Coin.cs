/*
 * Moves one coin along a path computed afresh each frame from its age, not from stored velocity.
 * The constructor draws the coin's random values once; Update then places the mesh, advances the
 * age and starts the fade. The tuning is read from the spray on each call, so a change there also
 * affects coins in flight. When Update returns false, the spray calls Destroy and drops the coin.
 */
namespace Gauntlore.Client.Presentation;

public sealed partial class CoinSpray
{
    /// <summary>Flies to a spot on the ground, bounces on a little, and fades.</summary>
    public sealed class Coin
    {
        /// <summary>
        /// In units of BounceTime after landing: at 0.5 seconds, the fade starts 0.75 seconds after
        /// the coin lands.
        /// </summary>
        private const float FadeAfterBounces = 1.5f;
        private const float FadeSeconds = 0.5f;

        private readonly SceneObject Mesh;
        private readonly float LifeTime;
        private readonly Vector3 StartPos;
        private readonly Vector3 EndPos;
        private readonly Vector3 Spinner;
        private readonly float BounceSpin;
        private readonly int NumBounces;
        private float CurrLife;

        public Coin(CoinSpray spray, SceneObject template, SceneObject parent)
        {
            LifeTime = LooksRng.Range(spray.MinTime, spray.MaxTime);
            BounceSpin = LooksRng.Range(-spray.BounceSpin, spray.BounceSpin);
            NumBounces = LooksRng.Range(spray.NumBounces, spray.NumBounces * 2);
            StartPos = parent.Position;

            var direction = Quaternion.CreateFromAxisAngle(Vector3.Up, LooksRng.Range(0f, 360f));
            // Higher starts scatter wider: from a height of 10 the factor is 2, while up to 5 it
            // stays 1.
            var distance = MathF.Max(1, StartPos.Y * 0.2f) * LooksRng.Range(spray.MinSpread, spray.MaxSpread);
            EndPos = (StartPos + direction.Rotate(Vector3.Right * distance)) with { Y = 0 };
            Spinner = new(Spin(), Spin(), Spin());
            Mesh = template.Clone(StartPos, Quaternion.Identity, parent);

            float Spin() => LooksRng.Range(-spray.MaxSpin, spray.MaxSpin);
        }

        /// <summary>False once the coin is done with.</summary>
        public bool Update(CoinSpray spray)
        {
            var bouncing = BouncePhase(spray);
            Mesh.Position = PositionAt(spray, bouncing);
            Mesh.Rotation = RotationAt(spray, bouncing);

            CurrLife += Clock.DeltaTime;
            // Compares the phase before and after the clock's step, so only the frame that crosses
            // the mark starts the fade.
            if (bouncing <= FadeAfterBounces && BouncePhase(spray) > FadeAfterBounces)
                FadeOut();
            return (CurrLife - LifeTime - spray.BounceTime) / spray.DisappearTime < 1;
        }

        public void Destroy() => Mesh.Destroy();

        /// <summary>Below 0 in flight, and 1 when the bouncing is over.</summary>
        private float BouncePhase(CoinSpray spray) => (CurrLife - LifeTime) / spray.BounceTime;

        private Vector3 PositionAt(CoinSpray spray, float bouncing)
        {
            var flown = Maths.Clamp01(CurrLife / LifeTime);
            // A high start flattens the arc: with ArcAmount 1, height 4 gives 0.25, while height
            // 0.25 would give 4 and is capped by MaxArcAmount.
            var arc = MathF.Min(spray.MaxArcAmount, StartPos.Y > 0 ? spray.ArcAmount / StartPos.Y : spray.ArcAmount);
            var position = Maths.Lerp(StartPos, EndPos, flown) + Vector3.Up * arc * MathF.Sin(flown * MathF.PI);
            if (bouncing <= 0)
                return position;

            var settled = Maths.Clamp01(bouncing);
            // The absolute sine touches the ground NumBounces times per BounceTime; with 3, at
            // phases 1/3, 2/3 and 1. After that the diminishing factor below is 0.
            var hop = MathF.Abs(MathF.Sin(bouncing * MathF.PI * NumBounces)) * arc * spray.BounceHeight;
            // Carries on at the flight's ground speed: 3 units flown in 0.5 seconds give 3 more
            // for a BounceTime of 0.5, before scaling.
            var slide = (EndPos - StartPos) with { Y = 0 } * spray.BounceTime / LifeTime * spray.BounceDistScale;
            return position
                + Vector3.Up * hop * MathF.Pow(1 - settled, spray.BounceDiminish)
                + slide * MathF.Pow(settled, 0.2f);
        }

        private Quaternion RotationAt(CoinSpray spray, float bouncing)
        {
            var tumble =
                Spinner * MathF.Pow(1 - Maths.Clamp01(CurrLife / (LifeTime + spray.BounceTime)), spray.SpinFade);
            // BounceSpin counts turns, so Tau brings it to radians like the tumble, before both
            // become degrees.
            var turn = Maths.SmoothStep(0, BounceSpin * MathF.Tau, Maths.SmoothStep(0, 1, bouncing));
            return Quaternion.Euler((tumble + Vector3.Up * turn) * Maths.RadiansToDegrees);
        }

        private void FadeOut()
        {
            foreach (var material in Mesh.GetAllInChildren<Renderer>().Select(renderer => renderer.OwnMaterial()))
                Tween.Colour(
                    Mesh,
                    material.Color,
                    Color.White.WithAlpha(0),
                    FadeSeconds,
                    color => material.Color = color
                );
        }
    }
}
