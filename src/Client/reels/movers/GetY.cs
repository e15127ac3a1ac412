namespace Vireo;

/// <summary>A function of normalised time, as a curve table samples it.</summary>
public delegate float GetY(float x);
