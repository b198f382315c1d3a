namespace Tilewright.Engine;

/// <summary>One-line tweens of scene objects. Of moves or turns that overlap, the one begun last steers.</summary>
public static class Motions
{
    public static Tween LocalMoveTo(this SceneObject self, Vector3 position, float duration, Ease ease = Ease.OutQuad)
    {
        Tween? move = null;
        return move = self.World.Tweens.To(self, Take, Steer, position, duration, ease);

        Vector3 Take()
        {
            self.Mover = move;
            return self.LocalPosition;
        }

        void Steer(Vector3 value) => self.LocalPosition = self.Mover == move ? value : self.LocalPosition;
    }

    public static Tween AnchorTo(this Widget self, Vector2 position, float duration, Ease ease = Ease.OutQuad) =>
        self.LocalMoveTo(self.LocalPosition + new Vector3(position - self.AnchoredPosition, 0), duration, ease);

    /// <summary>Turns from the present angles, taken within one turn, through the whole difference.</summary>
    public static Tween RotateTo(this SceneObject self, Vector3 angles, float duration, Ease ease = Ease.OutQuad)
    {
        Tween? turn = null;
        return turn = self.World.Tweens.To(self, Take, Steer, angles, duration, ease);

        Vector3 Take()
        {
            self.Turner = turn;
            return WithinOneTurn(self.LocalRotation);
        }

        // It comes to rest within one turn, where whole turns leave no rounding in the matrix.
        void Steer(Vector3 value) =>
            self.LocalRotation = self.Turner == turn ? WithinOneTurn(value) : self.LocalRotation;
    }

    /// <summary>Sets the angles at once. Turns under way run out and call back, but no longer steer.</summary>
    public static void SnapRotation(this SceneObject self, Vector3 angles)
    {
        self.LocalRotation = angles;
        self.RotateTo(angles, 0);
    }

    public static Tween ScaleTo(this SceneObject self, Vector3 scale, float duration, Ease ease = Ease.OutQuad) =>
        self.World.Tweens.To(self, () => self.LocalScale, value => self.LocalScale = value, scale, duration, ease);

    /// <summary>Swells the object as it is drawn; <see cref="SceneObject.LocalScale"/> stays at rest.</summary>
    public static Tween PunchScale(
        this SceneObject self, Vector3 punch, float duration, int vibrato, float elasticity, Ease ease) =>
        self.World.Tweens.Punch(
            self, by => self.Swell = Sum(self.Swell, by), punch, duration, vibrato, elasticity, ease);

    /// <summary>Shakes the object as it is drawn; <see cref="SceneObject.LocalPosition"/> stays at rest.</summary>
    public static Tween ShakePosition(
        this SceneObject self, Vector3 strength, float duration, int vibrato = 10, float randomness = 90,
        Ease ease = Ease.Linear) =>
        self.World.Tweens.Shake(
            self, by => self.Nudge = Sum(self.Nudge, by), strength, duration, vibrato, randomness, ease);

    public static Tween ColorTo(this Visual self, Color color, float duration, Ease ease = Ease.OutQuad) =>
        self.World.Tweens.To(self, () => self.Color, value => self.Color = value, color, duration, ease);

    public static Tween FadeTo(this Visual self, float alpha, float duration, Ease ease = Ease.OutQuad) =>
        self.World.Tweens.To(self, () => self.Alpha, value => self.Alpha = value, alpha, duration, ease);

    public static void KillTweens(this SceneObject self, bool complete = false) =>
        self.World.Tweens.Kill(self, complete);

    /// <summary>The same angles, each from 0 up to 360.</summary>
    public static Vector3 WithinOneTurn(Vector3 angles) =>
        angles - Vector3.Round(angles / 360, MidpointRounding.ToNegativeInfinity) * 360;

    /// <summary>Adds a change to an offset, without the rounding dust of changes that sum to nothing.</summary>
    public static Vector3 Sum(Vector3 offset, Vector3 change) =>
        (offset + change).LengthSquared() < 1e-8f ? Vector3.Zero : offset + change;
}
