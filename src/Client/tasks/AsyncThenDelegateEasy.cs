namespace Vireo;

/// <summary>A chain step that decides itself when to continue, by calling <paramref name="next"/> once.</summary>
public delegate void AsyncThenDelegateEasy(Action next);
