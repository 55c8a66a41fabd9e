using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;

namespace Domino.Bench;

/// <summary>Twenty emitters spread over a diorama floor under the game's camera, 2,000 particles alive between them once warm.</summary>
/// <remarks>
/// Each emitter keeps about a hundred alive (a rate of 100 a second, one second of life), so particles are
/// born and die every frame. Half simulate in world space and half in local, half blend and half glow;
/// all fall, slow and shade over their lives like the game's effects.
/// </remarks>
internal static class ParticleField
{
    public const int Emitters = 20;
    public const int PerEmitter = 100;

    public static void AddCamera()
    {
        var obj = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        obj.transform.position = new Vector3(0f, 6.58f, -4f);
        obj.transform.LookAt(new Vector3(0f, 0f, -0.2f));
        var camera = obj.AddComponent<Camera>();
        camera.fieldOfView = 27f;
        camera.backgroundColor = new Color(0.62f, 0.8f, 0.5f);
    }

    /// <param name="emitting">False leaves the emitters in place but silent, for the frame to compare with.</param>
    public static List<ParticleSystem> Add(bool emitting)
    {
        var systems = new List<ParticleSystem>();
        var fade = new Gradient([new(Color.White, 0f), new(new Color(1f, 0.6f, 0.3f), 1f)], [new(1f, 0f), new(0f, 1f)]);
        for (int i = 0; i < Emitters; i++)
        {
            var obj = new SceneObject($"emitter {i}");
            obj.transform.position = new Vector3(-1.2f + 0.6f * (i % 5), 0.1f, -1.8f + 0.9f * (i / 5));
            var system = obj.AddComponent<ParticleSystem>();
            system.randomSeed = i;
            system.maxParticles = PerEmitter + 10;
            system.simulationSpace = i % 2 == 0 ? ParticleSimulationSpace.World : ParticleSimulationSpace.Local;
            system.blendMode = i % 4 < 2 ? ParticleBlendMode.Alpha : ParticleBlendMode.Additive;
            system.startLifetime = 1f;
            system.startSpeed = new FloatRange(0.3f, 0.9f);
            system.startSize = new FloatRange(0.05f, 0.1f);
            system.startColors = [new Color(1f, 0.8f, 0.3f), new Color(0.4f, 0.7f, 1f)];
            system.gravity = new Vector3(0f, -1f, 0f);
            system.drag = 0.8f;
            system.sizeOverLifetime = LifetimeCurve.Linear(1f, 0.3f);
            system.colorOverLifetime = fade;
            system.rateOverTime = emitting ? PerEmitter : 0f;
            system.Play();
            systems.Add(system);
        }
        return systems;
    }

    public static int Alive(List<ParticleSystem> systems) => systems.Sum(s => s.particleCount);
}
