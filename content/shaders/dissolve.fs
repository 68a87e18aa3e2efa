#version 330
// Burns the surface away along a pattern: _DissolvePower 0.65 whole, 0.2 and below gone; the edge
// being eaten glows in the emission colour.
in vec3 fragPosition;
in vec2 fragTexCoord;
in vec2 patternCoord;
in vec3 fragNormal;

uniform sampler2D texture0;
uniform sampler2D texture1;
uniform vec4 colDiffuse;
uniform float _DissolvePower;
uniform vec4 _DissolveEmissionColor;
uniform float _DissolveEmissionThickness;

out vec4 finalColor;

#include "lighting.glsl"

void main()
{
    float left = clamp((_DissolvePower - 0.2) / 0.45, 0.0, 1.0);
    float pattern = texture(texture1, patternCoord).r;
    if (pattern > left) discard;
    vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
    vec3 c = albedo.rgb * lightAt(fragPosition, normalize(fragNormal));
    float width = max(abs(_DissolveEmissionThickness), 0.001);
    float edge = step(left - width, pattern) * step(left, 0.999);
    c = mix(c, _DissolveEmissionColor.rgb * 2.0, edge);
    finalColor = vec4(withFog(c, fragPosition), albedo.a);
}
