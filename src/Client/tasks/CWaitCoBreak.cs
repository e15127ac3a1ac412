namespace Vireo;

/// <summary>Tells a <see cref="CWaitCo.WaitCallback"/> routine that the outside work is done.</summary>
public delegate void CWaitCoBreak();
