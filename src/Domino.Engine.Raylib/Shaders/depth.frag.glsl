#version 330

out vec4 finalColor;

// Only the depth is kept; the shadow map has no colour to write.
void main()
{
    finalColor = vec4(1.0);
}
