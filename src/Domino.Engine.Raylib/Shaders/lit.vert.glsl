#version 330

in vec3 vertexPosition;
in vec3 vertexNormal;
// One model matrix per instance, already mirrored into OpenGL's handedness. Its place is fixed, the
// same in every instanced shader: a mesh's vertex array keeps the per-instance rate set on it, and an
// attribute placed elsewhere by the linker would read this one's columns.
layout(location = 10) in mat4 instanceTransform;

// View times projection: the instance supplies the model part.
uniform mat4 mvp;
// World to the shadow map's texture space: x and y in 0..1, depth in 0..1.
uniform mat4 lightViewProj;

out vec3 fragPosition;
out vec3 fragNormal;
out vec3 fragShadow;

void main()
{
    mat3 linear = mat3(instanceTransform);
    // Inverse-transpose for rotation times scale, without a per-vertex inverse.
    vec3 scaleSquared = vec3(dot(linear[0], linear[0]), dot(linear[1], linear[1]), dot(linear[2], linear[2]));
    fragNormal = linear * (vertexNormal / scaleSquared);
    vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
    fragPosition = world.xyz;
    fragShadow = (lightViewProj * world).xyz * 0.5 + 0.5;
    gl_Position = mvp * world;
}
