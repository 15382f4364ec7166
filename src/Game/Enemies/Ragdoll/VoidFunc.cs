namespace Korvane;

/// <summary>A ragdoll listener: no arguments, no result.</summary>
public delegate void VoidFunc();
