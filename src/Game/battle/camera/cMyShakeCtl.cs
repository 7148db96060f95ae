namespace Gatewake.Game;

/// <summary>The camera's rig, which a hit on a hull shakes around the place where it rests.</summary>
public sealed class cMyShakeCtl : Component
{
    /// <summary>How much of a shake's duration a second of game time uses up.</summary>
    const float decreaseFactor = 100;

    public bool shaking { get; private set; }

    /// <summary>Where the rig is when it does not shake. A running shake goes on around the new place.</summary>
    public Vector2 RestPosition
    {
        get;
        set => Owner.LocalPosition = field = value;
    }

    /// <summary>Does nothing while a shake runs.</summary>
    /// <param name="cshakeAmount">The radius, in world units.</param>
    public void Shake(float cshakeDuration, float cshakeAmount)
    {
        if (!shaking)
            Run(ieShake(cshakeDuration, cshakeAmount));
    }

    IEnumerator<Wait> ieShake(float shakeDuration, float shakeAmount)
    {
        shaking = true;
        for (; shakeDuration > 0; shakeDuration -= Clock.DeltaTime * decreaseFactor)
        {
            Owner.LocalPosition = RestPosition + Rng.InsideUnitSphere() * shakeAmount;
            yield return Wait.NextFrame;
        }
        Owner.LocalPosition = RestPosition;
        shaking = false;
    }
}
