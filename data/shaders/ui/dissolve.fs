#version 330

// The loading bar appears out of soft noise: pixels whose noise lies below the progress show,
// and a warm glowing band runs along the edge that is still dissolving.

in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float _DissolveProgress;

out vec4 finalColor;

float hash(vec2 p)
{
    p = fract(p * vec2(123.34, 456.21));
    p += dot(p, p + 45.32);
    return fract(p.x * p.y);
}

float noise(vec2 p)
{
    vec2 i = floor(p);
    vec2 f = fract(p);
    vec2 u = f * f * (3.0 - 2.0 * f);
    return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), u.x),
               mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), u.x), u.y);
}

void main()
{
    vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
    vec2 p = fragTexCoord * vec2(9.0, 5.0);
    float n = noise(p) * 0.6 + noise(p * 2.3 + 7.1) * 0.3 + noise(p * 5.1 + 3.7) * 0.1;
    // Sweep from left to right, broken up by the noise.
    float field = fragTexCoord.x * 0.65 + n * 0.35;
    float progress = clamp(_DissolveProgress, 0.0, 1.0) * 1.08 - 0.04;
    float edge = 0.06;
    float shown = smoothstep(progress, progress - 0.015, field);
    float band = smoothstep(progress + edge, progress, field) * (1.0 - shown);
    vec3 glow = mix(vec3(1.0, 0.42, 0.34), vec3(1.0, 0.82, 0.25), band);
    vec3 colour = c.rgb * shown + glow * band;
    finalColor = vec4(colour, c.a * max(shown, band * 0.9));
}
