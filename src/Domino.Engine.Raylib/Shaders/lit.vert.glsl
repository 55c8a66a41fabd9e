#version 330

in vec3 vertexPosition;
in vec3 vertexNormal;
// One model matrix per instance, already mirrored into OpenGL's handedness.
in mat4 instanceTransform;

// View times projection: the instance supplies the model part.
uniform mat4 mvp;

out vec3 fragPosition;
out vec3 fragNormal;

void main()
{
    mat3 linear = mat3(instanceTransform);
    // Inverse-transpose for rotation times scale, without a per-vertex inverse.
    vec3 scaleSquared = vec3(dot(linear[0], linear[0]), dot(linear[1], linear[1]), dot(linear[2], linear[2]));
    fragNormal = linear * (vertexNormal / scaleSquared);
    vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
    fragPosition = world.xyz;
    gl_Position = mvp * world;
}
