#version 330

// Smooths the scene's stair-stepped edges in one pass over its picture: where the brightness changes
// sharply, a few taps along the edge are blended. Flat areas leave after five taps.
in vec2 fragTexCoord;

uniform sampler2D texture0;
uniform vec2 texel;

out vec4 finalColor;

const float EdgeThreshold = 0.06;
const float ReduceMin = 1.0 / 128.0;
const float ReduceShare = 1.0 / 8.0;
const float Span = 6.0;

float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

void main()
{
    vec2 uv = fragTexCoord;
    // The neighbourhood is read texel by texel: unfiltered reads cost a software renderer far less.
    ivec2 last = textureSize(texture0, 0) - 1;
    ivec2 at = clamp(ivec2(uv / texel), ivec2(0), last);
    vec4 centre = texelFetch(texture0, at, 0);
    float m = luma(centre.rgb);
    float nw = luma(texelFetch(texture0, clamp(at + ivec2(-1, -1), ivec2(0), last), 0).rgb);
    float ne = luma(texelFetch(texture0, clamp(at + ivec2(1, -1), ivec2(0), last), 0).rgb);
    float sw = luma(texelFetch(texture0, clamp(at + ivec2(-1, 1), ivec2(0), last), 0).rgb);
    float se = luma(texelFetch(texture0, clamp(at + ivec2(1, 1), ivec2(0), last), 0).rgb);
    float lo = min(m, min(min(nw, ne), min(sw, se)));
    float hi = max(m, max(max(nw, ne), max(sw, se)));
    if (hi - lo < max(EdgeThreshold, hi * 0.125)) { finalColor = centre; return; }

    // Across the steepest change is the edge's normal; blend along the edge, perpendicular to it.
    vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
    float reduce = max((nw + ne + sw + se) * 0.25 * ReduceShare, ReduceMin);
    float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
    dir = clamp(dir * scale, vec2(-Span), vec2(Span)) * texel;

    vec3 near = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
    vec3 wide = near * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
    float w = luma(wide);
    finalColor = vec4((w < lo || w > hi) ? near : wide, 1.0);
}
