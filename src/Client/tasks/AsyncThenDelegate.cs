namespace Vireo;

/// <summary>A chain step that continues by calling <paramref name="next"/> once; <paramref name="kill"/> only logs for now.</summary>
public delegate void AsyncThenDelegate(Action next, Action kill);
