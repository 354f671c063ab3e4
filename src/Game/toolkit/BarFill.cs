namespace FixShine.Game.Toolkit;

/// <summary>Fill amounts as an image takes them: anything past the ends shows as empty or full.</summary>
public static class BarFill
{
    public static float Clamp(float fill) => Math.Clamp(fill, 0f, 1f);
}
