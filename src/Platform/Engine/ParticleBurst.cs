namespace Platform.Engine;

/// <summary>A number of particles emitted at once, at a time within each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
