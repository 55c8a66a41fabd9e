#version 330

in vec3 vertexPosition;
// One model matrix per instance, already mirrored into OpenGL's handedness. Its place is fixed, the
// same in every instanced shader: a mesh's vertex array keeps the per-instance rate set on it, and an
// attribute placed elsewhere by the linker would read this one's columns.
layout(location = 10) in mat4 instanceTransform;

// The light's view times projection: the instance supplies the model part.
uniform mat4 mvp;

void main()
{
    gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
}
