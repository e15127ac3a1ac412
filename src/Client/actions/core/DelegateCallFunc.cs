namespace Vireo.Actions;

/// <summary>The callback of <see cref="CallFunc"/>.</summary>
public delegate void DelegateCallFunc();
