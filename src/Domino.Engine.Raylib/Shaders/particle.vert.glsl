#version 330

// A corner of the unit quad, from -0.5 to 0.5 on both axes.
in vec2 corner;
// Per particle: the centre (xyz, OpenGL space) and the diameter (w), and the colour.
in vec4 particleCenter;
in vec4 particleColor;

uniform mat4 viewProjection;
// The camera's right and up in OpenGL space: every quad faces the eye.
uniform vec3 cameraRight;
uniform vec3 cameraUp;

out vec2 fragCorner;
out vec4 fragColor;

void main()
{
    vec3 world = particleCenter.xyz + (cameraRight * corner.x + cameraUp * corner.y) * particleCenter.w;
    fragCorner = corner * 2.0;
    fragColor = particleColor;
    gl_Position = viewProjection * vec4(world, 1.0);
}
