namespace Pellimora.Engine;

/// <summary>A gain that moves in a straight line to its target, one sample at a time. A gain that jumped would click.</summary>
struct Ramp(float start)
{
    float step;

    public float Value { get; private set; } = start;
    public float Target { get; private set; } = start;

    public void MoveTo(float target, float seconds)
    {
        Target = target;
        step = MathF.Abs(target - Value) / MathF.Max(1, seconds * Mixer.SampleRate);
    }

    public float Next() => Value = Value < Target ? MathF.Min(Target, Value + step) : MathF.Max(Target, Value - step);
}
