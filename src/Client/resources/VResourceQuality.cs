namespace Vireo;

/// <summary>Content quality variant; its number divides texture sizes.</summary>
public enum VResourceQuality
{
    Hd = 1,
    Sd = 2,
    Ld = 4,
}
