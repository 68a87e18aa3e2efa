namespace Gloam.Engine.Maths;

/// <summary>
/// One key of a <see cref="Curve"/>: a value at a time, with the slopes (value per unit of time)
/// the curve arrives with and leaves with. {"time": 0, "value": 1, "inSlope": -0.1, "outSlope": -0.1}
/// </summary>
public sealed class CurveKey
{
    public float time;
    public float value;
    public float inSlope;
    public float outSlope;

    public CurveKey() { }

    public CurveKey(float time, float value, float inSlope = 0f, float outSlope = 0f)
    {
        this.time = time;
        this.value = value;
        this.inSlope = inSlope;
        this.outSlope = outSlope;
    }
}
