#version 330

// A sprite with a slanted band of light that sweeps across it when _GlintPosition runs from
// below 0 to above 1 (in sprite widths); outside that range it is the sprite as it is. The band's
// tint, strength and width are the same for every glint, set once for the whole game.

in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float _GlintPosition;
uniform vec4 _GlintColor;     // rgb the light, a its strength
uniform float _GlintWidth;    // half the band's width, in sprite widths

out vec4 finalColor;

void main()
{
    vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
    float x = fragTexCoord.x + fragTexCoord.y * 0.35;
    float band = 1.0 - smoothstep(0.0, max(_GlintWidth, 0.001), abs(x - _GlintPosition));
    // Brightest on the opaque body of the drawing, so the outline's soft edge stays clean.
    c.rgb = min(c.rgb + _GlintColor.rgb * band * _GlintColor.a * smoothstep(0.5, 1.0, c.a), vec3(1.0));
    finalColor = c;
}
