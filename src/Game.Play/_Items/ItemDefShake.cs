using System.Numerics;
using _LocationsCore;

namespace _Items;

/// <summary>
/// An item that counts shakes of the device: peaks of acceleration at least a threshold strong and
/// an interval apart. A pause without one ends the shaking and forgets a partial count. Times are
/// real time, so a paused game still hears shakes.
/// </summary>
public class ItemDefShake : ItemInter
{
    /// <summary>
    /// A press of the desktop's shake key reads as this jolt on top of the tilt: at least 2 g
    /// whatever the tilt, as a real shake peaks.
    /// </summary>
    static readonly Vector3 ShakeKeyJolt = new(3f, 0f, 0f);

    /// <summary>Shakes that finish the item; 0 or less never does.</summary>
    public int shakeTargetAmount;
    /// <summary>In g.</summary>
    public float shakeDetectionThreshold = 2f;
    public float minShakeInterval = 0.2f;
    public float shakeStopThreshold = 0.6f;

    public Action? OnShakeStarted;
    public Action? OnShakeStopped;
    public Action<Vector3>? OnShake;

    float _sqrShakeDetectionThreshold;
    float _timeSinceLastShake;
    int _shakeCount;
    bool _shaking;
    float _timeSinceShakeStop;
    bool _initialized;

    public override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        _sqrShakeDetectionThreshold = shakeDetectionThreshold * shakeDetectionThreshold;
        _initialized = true;
        _timeSinceLastShake = Time.UnscaledTime;
    }

    protected override void Update()
    {
        if (!_initialized || attachedCollider is { Enabled: false }) return;
        var acceleration = Input.Shaken ? Input.Tilt + ShakeKeyJolt : Input.Tilt;
        var now = Time.UnscaledTime;
        if (acceleration.LengthSquared() >= _sqrShakeDetectionThreshold && now - _timeSinceLastShake >= minShakeInterval)
            Shaken(acceleration, now);
        else if (_shaking)
        {
            if (_timeSinceShakeStop >= shakeStopThreshold)
            {
                _shakeCount = 0;
                _shaking = false;
                OnShakeStopped?.Invoke();
            }
            else _timeSinceShakeStop += Time.UnscaledDeltaTime;
        }
    }

    void Shaken(Vector3 acceleration, float now)
    {
        if (!_shaking) OnShakeStarted?.Invoke();
        _shaking = true;
        _timeSinceLastShake = now;
        if (shakeTargetAmount > 0)
        {
            _shakeCount++;
            if (_shakeCount == shakeTargetAmount)
            {
                ActionFinished();
                if (attachedCollider is { Enabled: false }) OnShakeStopped?.Invoke();
            }
        }
        _timeSinceShakeStop = 0f;
        OnShake?.Invoke(acceleration);
    }
}
