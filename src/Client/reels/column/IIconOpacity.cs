namespace Vireo;

/// <summary>An opacity group over an icon's pictures (1 shows them, 0 hides them).</summary>
public interface IIconOpacity
{
    float alpha { get; set; }
}
