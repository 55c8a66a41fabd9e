#version 330

in vec2 fragCorner;
in vec4 fragColor;

// 0 draws a round dot with a crisp rim; 1 a glow that fades from its middle.
uniform float softness;

out vec4 finalColor;

void main()
{
    float d = length(fragCorner);
    if (d >= 1.0) discard;
    float dot = 1.0 - smoothstep(0.75, 1.0, d);
    float glow = (1.0 - d * d) * (1.0 - d * d);
    finalColor = vec4(fragColor.rgb, fragColor.a * mix(dot, glow, softness));
}
