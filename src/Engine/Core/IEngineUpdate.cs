namespace Slipvault.Engine.Core;

/// <summary>Engine components advanced once a frame after sequences resume (animators, particles).</summary>
internal interface IEngineUpdate
{
    void EngineUpdate(float deltaTime, float unscaledDeltaTime);
}
