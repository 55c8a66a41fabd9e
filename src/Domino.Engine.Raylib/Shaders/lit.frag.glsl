#version 330

in vec3 fragPosition;
in vec3 fragNormal;
in vec3 fragShadow;

uniform vec4 colDiffuse;
uniform float emission;
uniform vec3 viewPosition;
// Directions the light travels; an absent light has a black colour.
uniform vec3 lightDirection[2];
uniform vec3 lightColor[2];
uniform vec3 skyColor;
uniform vec3 groundColor;
// The key light's depth map, compared on reading; shadowTexel is one of its texels, 0 when shadows are off.
uniform sampler2DShadow shadowMap;
uniform float shadowTexel;

out vec4 finalColor;

// Rolls bright colours off smoothly instead of clipping, scaling all channels alike to keep the hue.
vec3 shoulder(vec3 c)
{
    const float knee = 0.8;
    float peak = max(max(c.r, c.g), c.b);
    if (peak <= knee) return c;
    float rolled = knee + (1.0 - knee) * (1.0 - exp(-(peak - knee) / (1.0 - knee)));
    return c * (rolled / peak);
}

// How much of the key light reaches the fragment: the four nearest texels of the depth map, each lit
// or not, blended by where the fragment falls between them, in one compared and filtered read.
float keyLight(vec3 n, vec3 toLight)
{
    if (shadowTexel <= 0.0 || any(lessThan(fragShadow, vec3(0.0))) || any(greaterThan(fragShadow, vec3(1.0)))) return 1.0;
    // Faces turned from the light need more bias, or they shadow themselves in stripes.
    float bias = mix(2.5, 1.0, max(dot(n, toLight), 0.0)) * shadowTexel;
    return texture(shadowMap, vec3(fragShadow.xy, fragShadow.z - bias));
}

void main()
{
    vec3 n = normalize(fragNormal);
    vec3 toEye = normalize(viewPosition - fragPosition);
    vec3 albedo = colDiffuse.rgb;

    vec3 diffuse = mix(groundColor, skyColor, n.y * 0.5 + 0.5);
    vec3 specular = vec3(0.0);
    for (int i = 0; i < 2; i++)
    {
        vec3 toLight = -lightDirection[i];
        float facing = max(dot(n, toLight), 0.0);
        // Wrapped a little so faces turned just away from the key light keep some shape.
        // A shadow keeps a share of the key light, so shaded ground still reads as lit ground.
        float reach = i == 0 ? mix(0.35, 1.0, keyLight(n, toLight)) : 1.0;
        diffuse += lightColor[i] * max((dot(n, toLight) + 0.15) / 1.15, 0.0) * reach;
        vec3 halfway = normalize(toLight + toEye);
        specular += lightColor[i] * pow(max(dot(n, halfway), 0.0), 48.0) * 0.18 * step(0.0001, facing) * reach;
    }
    float rim = pow(1.0 - max(dot(n, toEye), 0.0), 3.0) * 0.12;

    vec3 lit = albedo * diffuse + specular + rim * skyColor;
    finalColor = vec4(mix(shoulder(lit), albedo, clamp(emission, 0.0, 1.0)), colDiffuse.a);
}
