namespace Pellimora.Content.Sounds;

/// <summary>A frequency that passes through its stops at even times, moving evenly in pitch, and stays at the last.</summary>
sealed class Glide(float[] stops)
{
    public float At(float progress)
    {
        var place = progress * (stops.Length - 1);
        var index = (int)place;
        return index >= stops.Length - 1 ? stops[^1] : stops[index] * MathF.Pow(stops[index + 1] / stops[index], place - index);
    }
}
