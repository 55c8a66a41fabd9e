/*
 * Sets the intensity and colour of two lights from an environment name; the exact, case-sensitive
 * name Winter gives the winter look and other names give the default. changeBgm remembers the name
 * it applied and skips a repeat, while useLights replays that name on newly given lights. A light
 * that is null is passed over.
 */
using Domino.Engine.Core;
using Domino.Engine.Rendering;

namespace Domino.Game;

/// <summary>Switches the scene's two lights between the winter look and the default look.</summary>
public sealed class BGMToggler : Behaviour
{
    public const string Winter = "Winter";

    private string? _environment;

    public Light? _leftLight;
    public Light? _rightLight;
    public Color _leftWinterColor = Color.FromHex("#d9e6ff");
    public Color _leftDefaultColor = Color.FromHex("#fff1dc");
    public Color _rightWinterColor = Color.FromHex("#c4d4f2");
    public Color _rightDefaultColor = Color.FromHex("#ffe2c4");

    /// <summary>Points the toggler at a new scene's lights and gives them the environment already applied.</summary>
    public void useLights(Light left, Light right)
    {
        _leftLight = left;
        _rightLight = right;
        // changeBgm would skip an unchanged name, so new lights are set directly here. Before the
        // first changeBgm there is no name, and the lights keep the look they came with.
        if (_environment != null) setLights(_environment);
    }

    public void changeBgm(string environment)
    {
        if (environment == _environment)
        {
            Log.Info("same environment, no need for changing");
            return;
        }
        setLights(environment);
        _environment = environment;
    }

    public void setLights(string environment)
    {
        bool winter = environment == Winter;
        Apply(_leftLight, winter ? 0.5f : 0.6f, winter ? _leftWinterColor : _leftDefaultColor);
        Apply(_rightLight, winter ? 0.7f : 0.8f, winter ? _rightWinterColor : _rightDefaultColor);
    }

    private static void Apply(Light? light, float intensity, Color colour)
    {
        if (light == null) return;
        light.intensity = intensity;
        light.color = colour;
    }
}
