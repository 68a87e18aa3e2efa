#version 330
#include "common.glsl"
uniform float intensity;
uniform float lineCount;
uniform float flicker;
uniform float speed;

void main()
{
    vec2 uv = fragTexCoord;
    float band = smoothstep(0.0, 0.08, abs(fract(uv.y - time * 0.3 * speed) - 0.5));
    uv.x += (1.0 - band) * 0.01 * sin(time * 40.0);
    vec3 c = texture(texture0, uv).rgb;
    float snow = hash(floor(uv * resolution / 2.0) + floor(time * 30.0 * speed));
    float lines = 0.75 + 0.25 * sin(uv.y * lineCount * 6.28318);
    float f = 1.0 - flicker * hash(vec2(floor(time * 24.0), 3.0));
    c = mix(c, vec3(snow), intensity) * lines * f;
    finalColor = vec4(c, 1.0);
}
