namespace Slipvault.Engine.Timing;

/// <summary>The host's clock as it stood before a frame began: game and real time, frames run, and the physics time not yet stepped.</summary>
public readonly record struct FrameClock(double ScaledTime, double RealTime, long FrameCount, float Accumulator);
