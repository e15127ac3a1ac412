namespace Vireo.Actions;

/// <summary>The callback of <see cref="Numberic"/>, with the current value of the tween.</summary>
public delegate void DelegateNumbericCallFunc(float cur);
