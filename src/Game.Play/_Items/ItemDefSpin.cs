using System.Numerics;
using _CoreServicesAndTools._SoundManaging;
using _LocationsCore;
using Engine.Audio;

namespace _Items;

/// <summary>
/// An item turned by circling a finger around its centre. Clockwise turning is progress (or
/// counter-clockwise with <see cref="flipRotationDelta"/>); enough laps finish it.
/// </summary>
public class ItemDefSpin : ItemInter
{
    /// <summary>Item degrees per degree of finger movement around the centre.</summary>
    public float spinSpeed = 15f;
    public float rotateLapAmount;
    public bool blockClockwiseSpin;
    public bool blockCounterclockwiseSpin;
    public bool clampTotalRotation;
    public FromTo<float> totalRotationClamp;
    public bool flipRotationDelta;
    public AudioClip? spinSound;
    public AudioSource? source;
    public float playSpinSoundPerAngle = 90f;

    public Action? OnSpinUpdate;

    Vector3 _startPosition;
    Vector3 _centerPosition;
    float rotationDeltaSumForSound;
    float lastTimeSoundPlayed = float.NegativeInfinity;

    public float LapsComplete { get; protected set; }

    /// <summary>Degrees of progress so far; counted only when laps are asked for.</summary>
    public float TotalRotation { get; protected set; }

    public float TargetRotateLapAmount => rotateLapAmount;

    public override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        _centerPosition = Transform.Position;
    }

    public override void TouchDown(Vector3 mousePos) => _startPosition = mousePos;

    public override void Dragged(Vector3 mouseWorldPos)
    {
        if (!IsInteractionEnabled())
        {
            TouchUp(true);
            return;
        }
        var angle = SignedAngle(_startPosition - _centerPosition, mouseWorldPos - _centerPosition);
        // Positive is clockwise: the finger's angle grows counter-clockwise.
        var rotationDelta = -spinSpeed * angle;
        if (CanRotate(rotationDelta))
        {
            RotateTransform(angle);
            if (rotateLapAmount > 0f)
            {
                TotalRotation += flipRotationDelta ? -rotationDelta : rotationDelta;
                if (!IsPlaced && TotalRotation >= rotateLapAmount * 360f) ActionFinished();
            }
            TryPlaySpinSound(rotationDelta);
            _startPosition = mouseWorldPos;
        }
        LapsComplete = TotalRotation / 360f;
        OnSpinUpdate?.Invoke();
    }

    public virtual void RotateTransform(float angle)
    {
        var euler = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = euler with { Z = euler.Z + spinSpeed * angle };
    }

    public virtual void BlockClockwiseSpin(bool block) => blockClockwiseSpin = block;

    public virtual void BlockCounterclockwiseSpin(bool block) => blockCounterclockwiseSpin = block;

    public void PlaySpinSound() => SoundManager.PlaySound(spinSound, 1f);

    bool CanRotate(float rotationDelta)
    {
        var allowed = (rotationDelta > 0f && !blockClockwiseSpin) || (rotationDelta < 0f && !blockCounterclockwiseSpin);
        if (!allowed || !clampTotalRotation) return allowed;
        // Measured as the progress it would add, so a flipped item keeps its range the right way round.
        // Only a move past a bound is refused: a total outside the range may still come back into it.
        var progress = flipRotationDelta ? -rotationDelta : rotationDelta;
        var total = TotalRotation + progress;
        return progress < 0f ? total >= totalRotationClamp.From : total <= totalRotationClamp.To;
    }

    void TryPlaySpinSound(float rotationDelta)
    {
        rotationDeltaSumForSound += MathF.Abs(rotationDelta);
        if (spinSound is null) return;
        var now = Time.Time;
        if (now - lastTimeSoundPlayed < spinSound.Length / 2f || rotationDeltaSumForSound <= playSpinSoundPerAngle) return;
        PlaySpinSound();
        rotationDeltaSumForSound = 0f;
        lastTimeSoundPlayed = now;
    }

    /// <summary>Degrees from one direction to another in the view plane, counter-clockwise positive.</summary>
    static float SignedAngle(Vector3 from, Vector3 to) =>
        MathF.Atan2(from.X * to.Y - from.Y * to.X, from.X * to.X + from.Y * to.Y) * (180f / MathF.PI);
}
